/*
 * Drives the sale engine through SaleRig: a test sets the clock, adds sales, calls Start, and may
 * then move the clock, refresh or buy. It judges the engine by the sales it holds, the order of
 * the events and the purchases saved. Clock times are whole seconds, and a sale's day, month and
 * hours are turned into a window of a given year by the engine.
 */
namespace SeasonSale.Tests;

/// <summary>The yearly windows, the purchases, and the show, refresh and hide events the engine sends.</summary>
public sealed class SeasonSaleSystemTests
{
    [Theory]
    // 240 h from 25 December: on 3 January the window of the year before is used.
    [InlineData(2027, 1, 3, 12, true)]
    [InlineData(2026, 12, 30, 0, true)]
    [InlineData(2027, 1, 4, 1, false)]
    [InlineData(2027, 12, 24, 23, false)]
    [InlineData(2027, 6, 1, 0, false)]
    public void A_window_across_new_year_is_active_on_both_sides_of_it(int year, int month, int day, int hour, bool active)
    {
        // 240 hours are ten days, so the window runs from 25 December 00:00 to 4 January 00:00.
        // Noon on 3 January 2027 lies in the window that began in 2026, and 01:00 on 4 January is
        // an hour past its end.
        var rig = new SaleRig { Now = SaleRig.At(year, month, day, hour) }.Sale("GYM_FIREWORKS", 25, 12, 240);
        rig.Start();

        Assert.Equal(active, rig.Engine.Sales.Single().isActive);
        // Start announces a sale that is not running too, with a hide; Single also fails if a
        // second event was sent.
        Assert.Equal(active ? "show GYM_FIREWORKS" : "hide GYM_FIREWORKS", rig.Events.Single());
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(47 * 3600 + 3599, true)]
    [InlineData(48 * 3600, false)]
    public void The_start_and_finish_seconds_are_outside_the_window(int secondsIn, bool active)
    {
        // The window opens on 1 April at 00:00 and lasts 172800 s. One second in leaves 172799,
        // and 47 * 3600 + 3599 leaves 1, while offsets 0 and 172800 fall on the two excluded
        // edges.
        var rig = new SaleRig { Now = SaleRig.At(2027, 4, 1) + secondsIn }.Sale("GYM_EASTER", 1, 4, 48);
        rig.Start();

        var sale = rig.Engine.Sales.Single();
        Assert.Equal(active, sale.isActive);
        Assert.Equal(active ? 48 * 3600 - secondsIn : 0, sale.remainingTime);
    }

    [Theory]
    // Bought last year: a repeatable sale is offered again, one that is not never is.
    [InlineData(true, 2026, true)]
    [InlineData(false, 2026, false)]
    // Bought in this window: neither.
    [InlineData(true, 2027, false)]
    [InlineData(false, 2027, false)]
    public void A_bought_sale_comes_back_only_when_repeatable_and_in_a_later_window(bool repeatable, int boughtYear, bool active)
    {
        // The clock stands 24 hours into a 72-hour window. A purchase on 1 July at 06:00 falls
        // inside it for 2027 and in the window before for 2026.
        var rig = new SaleRig { Now = SaleRig.At(2027, 7, 2) }.Sale("GYM_SUMMER", 1, 7, 72, repeatable);
        // The purchase is stored before Start, because Start already decides whether the sale is
        // active.
        rig.Stored["GYM_SUMMER"] = new SeasonSalePersistentModel { id = "GYM_SUMMER", lastPurchaseTimestamp = SaleRig.At(boughtYear, 7, 1, 6) };
        rig.Start();

        Assert.Equal(active, rig.Engine.Sales.Single().isActive);
    }

    [Fact]
    public void A_running_sale_is_refreshed_each_tick_with_one_second_less_and_hidden_the_refresh_after_its_purchase()
    {
        // Noon in a 24-hour window leaves 43200 s, so the first tick reports 43199.
        var rig = new SaleRig { Now = SaleRig.At(2027, 2, 14, 12) }.Sale("GYM_ST_VALENTINE", 14, 2, 24);
        rig.Start();
        rig.Now++;
        rig.Engine.Refresh();
        rig.Now++;
        rig.Engine.Refresh();

        rig.Engine.Purchased("pack");
        rig.Engine.Refresh();
        // A second refresh shows that the hide is sent once and not repeated while the sale stays
        // bought.
        rig.Engine.Refresh();

        Assert.Equal(new[] { "show GYM_ST_VALENTINE", "refresh GYM_ST_VALENTINE 43199", "refresh GYM_ST_VALENTINE 43198", "hide GYM_ST_VALENTINE" }, rig.Events);
        Assert.Equal(rig.Now, rig.Stored["GYM_ST_VALENTINE"].lastPurchaseTimestamp);
    }

    [Fact]
    public void Buying_one_sales_pack_stamps_that_sale_alone_among_those_on_offer()
    {
        // Both sales share one window and differ in their in-app id, so that id alone decides
        // which is stamped.
        var rig = new SaleRig { Now = SaleRig.At(2027, 2, 14, 12) }.Sale("GYM_ST_VALENTINE", 14, 2, 24, inApp: "pack")
            .Sale("GYM_HEARTS", 14, 2, 24, inApp: "hearts_pack");
        // The rig accepts just "pack" at first; without this the second sale would fail its check
        // and not be on offer.
        rig.ValidInApps.Add("hearts_pack");
        rig.Start();
        Assert.Equal(2, rig.Engine.Sales.Count(sale => sale.isActive));

        rig.Engine.Purchased("hearts_pack");

        Assert.Equal(rig.Now, rig.Stored["GYM_HEARTS"].lastPurchaseTimestamp);
        // Passes both when the other sale was never saved and when it was saved without a
        // purchase.
        Assert.False(rig.Stored.TryGetValue("GYM_ST_VALENTINE", out var other) && other.lastPurchaseTimestamp != 0);
    }

    [Fact]
    public void A_window_that_opens_while_running_is_shown_by_the_refresh()
    {
        var rig = new SaleRig { Now = SaleRig.At(2027, 3, 20, 23) }.Sale("GYM_SPRING", 21, 3, 24);
        rig.Start();
        // Five seconds past midnight, since the opening second itself is still outside the window.
        rig.Now = SaleRig.At(2027, 3, 21) + 5;
        rig.Engine.Refresh();

        Assert.Equal(new[] { "hide GYM_SPRING", "show GYM_SPRING" }, rig.Events);
    }

    [Fact]
    public void No_sale_passing_the_checks_sends_one_hide_of_an_empty_sale()
    {
        var rig = new SaleRig { Now = SaleRig.At(2027, 3, 21, 5) }.Sale("GYM_SPRING", 21, 3, 24).Sale("OTHER", 21, 3, 24, inApp: "unknown");
        rig.UserCheck = _ => false;
        rig.Start();

        Assert.Empty(rig.Engine.Sales);
        // Two refused sales give one event between them, and its text ends after the blank because
        // the sale sent has no ID.
        Assert.Equal(new[] { "hide " }, rig.Events);
    }

    [Fact]
    public void A_sale_the_player_may_no_longer_have_is_hidden_and_dropped_without_skipping_the_next()
    {
        // Two neighbouring sales are needed: removing A during a walk by index would move B into
        // its place and skip it.
        var rig = new SaleRig { Now = SaleRig.At(2027, 3, 21, 5) }.Sale("A", 21, 3, 24).Sale("B", 21, 3, 24);
        rig.Start();
        rig.UserCheck = _ => false;
        rig.Now++;

        rig.Engine.Refresh();

        Assert.Equal(new[] { "show A", "show B", "hide A", "hide B" }, rig.Events);
        Assert.Empty(rig.Engine.Sales);
    }

    [Fact]
    public void A_day_that_is_no_date_that_year_is_skipped_with_a_log_line()
    {
        var rig = new SaleRig { Now = SaleRig.At(2027, 2, 28, 5) }.Sale("LEAP", 29, 2, 24).Sale("GYM_SPRING", 21, 3, 24);
        rig.Start();

        // The sale defined after the impossible date is still taken in, so one bad definition does
        // not stop the rest.
        Assert.Equal("GYM_SPRING", rig.Engine.Sales.Single().ID);
        Assert.Contains(rig.Logged, line => line.Contains("LEAP") && line.Contains("2027"));

        // 2028 is a leap year, so the same definition gives a real date and a running sale.
        var leap = new SaleRig { Now = SaleRig.At(2028, 2, 29, 5) }.Sale("LEAP", 29, 2, 24);
        leap.Start();
        Assert.True(leap.Engine.Sales.Single().isActive);
    }
}
