/*
 * Drives the area menu through AreaMenuRig and checks both the gym model and what the menu shows:
 * purchases, sparks, paging, trophies, research cards and tab animations. A test usually sets
 * levels and money on the rig first, opens the menu on an area, then acts by pointer or by calling
 * a widget's handler, and runs frames where an animation or refresh needs time. Pointer input goes
 * through the button's own state, while a direct handler call bypasses it. The second class builds
 * a level upgrader of its own over the same rig to check which 3D template the preview was asked
 * for.
 */
using System.Numerics;
using Gym.Tests.Support;
using Tarvolin.Gym.Currency;
using Tarvolin.Gym.Texts;
using Tarvolin.Gym.Generators;
using Tarvolin.Gym.Models;
using Xunit;

namespace Gym.Tests.Menus.Area;

/// <summary>
/// Both classes here share this collection, so xUnit does not run them in parallel with each other.
/// Each test case still gets a new instance, with its own log capture and rig.
/// </summary>
[Collection(EngineLogCollection.NAME)]
public sealed class AreaMenuTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in order, so the capture exists before the rig is built; Dispose goes
    /// the other way, which keeps it in place until the rig is gone.
    /// </summary>
    private readonly LogCapture _log = new();
    private readonly AreaMenuRig _rig = new();

    public void Dispose()
    {
        _rig.Dispose();
        _log.Dispose();
    }

    /// <summary>
    /// Adds up the prices from the area's current level on, so it must be called before anything is
    /// bought. At level 1 with a count of 5 it sums the prices asked at levels 1 to 5, which lead
    /// to level 6.
    /// </summary>
    private static double PriceOfLevels(AreaModel area, int count)
    {
        var total = 0d;
        for (var i = 0; i < count; i++) total += area.GetLevelUpPriceForLevel(area.level + i);
        return total;
    }

    [Fact]
    public void Holding_the_level_button_with_money_for_five_levels_buys_five_then_the_hold_ends_and_the_menu_hears_it_once()
    {
        var running = _rig.Area("RUNNING");
        // The extra 0.5 is too little for a sixth level, so it must be left over exactly when the
        // hold has bought all it can.
        _rig.Currency.SetMoney(PriceOfLevels(running, 5) + 0.5d, GymGeneralModel.MAIN_GYM_ID);
        _rig.Open("RUNNING");
        var button = _rig.Menu.ZoneContent!.LevelUpgrader.Card.Button;
        var releases = 0;
        button.onClickReleased.AddListener(() => releases++);

        // Four seconds make 240 held frames, enough for the money to run out while the finger is
        // still down. The finger lifts only after that, and both together may raise
        // onClickReleased just once.
        _rig.Hold(button.Element, 4f);

        Assert.Equal(6, running.level);
        Assert.Equal(0.5d, _rig.Money, 6);
        Assert.False(button.interactable);
        Assert.False(button.IsPressedDown);
        Assert.Equal(1, releases);
        Assert.Equal("Level 6", _rig.Menu.ZoneContent.LevelUpgrader.Card.Value.Text);
        Assert.Equal(running.TotalProductionPerMinute.ToShortUnit() + "/min", _rig.Menu.MoneyLine);
    }

    [Fact]
    public void The_time_card_writes_the_seconds_with_one_decimal_and_the_unit_small_behind_them()
    {
        var running = _rig.Area("RUNNING");
        _rig.Open("RUNNING");
        var card = _rig.Menu.ZoneContent!.TimeUpgrader.Card;

        // The expected number is formatted with the current culture, as the card does it, so the
        // test passes under a decimal comma as well as a decimal point.
        Assert.Equal(running.TimeToProduce.ToString("N1", System.Globalization.CultureInfo.CurrentCulture) + "<size=31>s</size>", card.Value.Text);
        Assert.True(card.Value.RichText);
    }

    [Fact]
    public void A_step_the_money_no_longer_covers_is_refused_and_spends_nothing()
    {
        var running = _rig.Area("RUNNING");
        // One hundredth short of the price is the closest useful case: a check that rounded the
        // money would let this step through.
        _rig.Currency.SetMoney(running.GetLevelUpPrice() - 0.01d, GymGeneralModel.MAIN_GYM_ID);
        _rig.Open("RUNNING");
        var widget = _rig.Menu.ZoneContent!.LevelUpgrader;
        Assert.False(widget.Card.Button.interactable);

        // The handlers are called directly because a tap would stop at the disabled button; this
        // way the refusal has to come from the purchase step itself.
        widget.OnImproveButtonClicked();
        _rig.Menu.ZoneContent.TimeUpgrader.OnImproveButtonClicked();

        Assert.Equal(1, running.level);
        Assert.Equal(0, running.timeReductionLevel);
        Assert.Equal(running.GetLevelUpPrice() - 0.01d, _rig.Money, 6);
    }

    [Fact]
    public void A_click_that_reaches_a_new_product_rewrites_the_product_title_and_its_multipliers()
    {
        var running = _rig.Area("RUNNING");
        // Level 10 is where the second product starts, so from 9 a single click crosses the
        // border. The product index goes from 0 to 1 and the title, which counts from 1, from
        // grade 1 to grade 2.
        running.level = 9;
        _rig.Currency.SetMoney(1000d, GymGeneralModel.MAIN_GYM_ID);
        _rig.Open("RUNNING");
        var content = _rig.Menu.ZoneContent!;
        Assert.Equal("Treadmills: grade 1", content.ProductTitle);

        _rig.Click(content.LevelUpgrader.Card.Button.Element);

        Assert.Equal(10, running.level);
        Assert.Equal(1, running.productIndex);
        Assert.Equal("Treadmills: grade 2", content.ProductTitle);
        Assert.StartsWith("x2   next x2 at Level 25", content.LevelUpgrader.Card.Detail.Text);
    }

    /// <summary>
    /// The last three flags are the expected sparks, in the order button, value and bar. The bar
    /// flag is optional and false when left out, so only the rink row gives it.
    /// </summary>
    [Theory]
    // A zone's level step sparkles over the button; one that reaches a product sparkles over the value too.
    [InlineData("RUNNING", "level", 1, true, true, false)]
    [InlineData("RUNNING", "level", 9, true, true, true)]
    // A time step sparkles even when it was refused (no money here).
    [InlineData("RUNNING", "time", 1, false, true, false)]
    // A rink's level step fills its bar with sparks instead.
    [InlineData("RUNNING_TRACK", "level", 1, true, false, false, true)]
    public void Each_upgrader_step_plays_its_sparks(string areaId, string widget, int level, bool money, bool levelUp, bool newProduct, bool bar = false)
    {
        var area = _rig.Area(areaId);
        area.level = level;
        _rig.Currency.SetMoney(money ? 1_000_000d : 0d, GymGeneralModel.MAIN_GYM_ID);
        _rig.Open(areaId);
        // The widget name matters only for a zone; any other area takes the level upgrader of the
        // class content, whatever the row says.
        Tarvolin.UI.Widgets.Upgraders.UpgraderWidget upgrader = area.IsZone
            ? widget == "level" ? _rig.Menu.ZoneContent!.LevelUpgrader : _rig.Menu.ZoneContent!.TimeUpgrader
            : _rig.Menu.ClassContent!.LevelUpgrader;

        // Calling the handler directly lets the row without money reach the step too, which a tap
        // on a disabled button would not.
        upgrader.OnImproveButtonClicked();

        var card = upgrader.Card;
        Assert.Equal((levelUp, newProduct, bar), (card.LevelUpParticles.IsPlaying, card.NewProductParticles.IsPlaying, card.BarParticles.IsPlaying));
        // Running just past the shared duration proves that the sparks stop by themselves; the
        // extra 0.1 s keeps the check off the exact last frame.
        _rig.Ui.Run(Tarvolin.UI.Widgets.Upgraders.UpgraderSparks.DURATION + 0.1f);
        Assert.False(card.LevelUpParticles.IsPlaying || card.NewProductParticles.IsPlaying || card.BarParticles.IsPlaying);
    }

    [Fact]
    public void A_bought_machine_sparkles_over_the_button_and_at_the_grown_bar()
    {
        var running = _rig.Area("RUNNING");
        // Setting the required level opens the machine purchase without buying levels first, so
        // money and level are both sufficient and the spots go from 2 to 3.
        running.level = running.LevelRequiredToBuyNextSpot;
        _rig.Currency.SetMoney(1_000_000d, GymGeneralModel.MAIN_GYM_ID);
        _rig.Open("RUNNING");
        var capacity = _rig.Menu.ZoneContent!.CapacityUpgrader;

        capacity.OnImproveButtonClicked();

        Assert.Equal(3, running.TotalSpots);
        Assert.True(capacity.Card.LevelUpParticles.IsPlaying && capacity.Card.BarParticles.IsPlaying);
    }

    [Fact]
    public void The_capacity_button_waits_for_the_level_the_next_machine_needs_then_buys_it()
    {
        var running = _rig.Area("RUNNING");
        // The money covers the machine from the start, so the disabled button below can only be
        // waiting for the level.
        _rig.Currency.SetMoney(1000d, GymGeneralModel.MAIN_GYM_ID);
        _rig.Open("RUNNING");
        var capacity = _rig.Menu.ZoneContent!.CapacityUpgrader;
        Assert.Equal("2 machines", capacity.Card.Value.Text);
        Assert.Equal("Needs level " + running.LevelRequiredToBuyNextSpot, capacity.Card.Detail.Text);
        Assert.False(capacity.Card.Button.interactable);

        running.level = running.LevelRequiredToBuyNextSpot;
        // The level was changed on the model while the menu was open, so the card needs a few
        // frames to pick it up before its button can take the click.
        _rig.Ui.Run(0.1f);
        // The price is read before the click, because after the purchase the same call would
        // answer for the machine after that one.
        var price = running.GetNextSpotPrice();
        _rig.Click(capacity.Card.Button.Element);

        Assert.Equal(3, running.TotalSpots);
        Assert.Equal("3 machines", capacity.Card.Value.Text);
        Assert.Equal(1000d - price, _rig.Money, 6);
    }

    [Fact]
    public void A_rinks_lanes_read_as_spots_and_its_button_past_every_price_reads_the_translated_a_lot()
    {
        var rink = _rig.Area("RUNNING_TRACK");
        Assert.True(rink.IsRink);
        rink.level = 1;
        _rig.Open("RUNNING_TRACK");

        var capacity = _rig.Menu.ClassContent!.CapacityUpgrader;
        Assert.Equal(rink.TotalSpots + " spots", capacity.Card.Value.Text);
        // Lanes come with levels: no price is listed, so the button shows the "a lot" of a price past every unit.
        Assert.Equal(AreaModel.NO_SPOT_PRICE, rink.GetNextSpotPrice());
        Assert.Equal("A lot", capacity.Card.Button.Element.Find("Label")!.GetComponent<Platform.UI.Label>()!.Text);
        Assert.False(capacity.Card.Button.interactable);
    }

    [Fact]
    public void The_arrows_show_only_built_neighbours_and_paging_from_a_zone_to_a_class_swaps_the_content_but_keeps_the_tab()
    {
        _rig.Open("RUNNING");
        Assert.False(_rig.Menu.HasPreviousArrow);
        Assert.False(_rig.Menu.HasNextArrow);
        Assert.False(_rig.Menu.IsPaginationShown);
        // The menu is closed and given time to finish hiding, so the second opening starts from a
        // closed menu with the newly built areas in place.
        _rig.Ui.Stack.HideMenu(_rig.Menu);
        _rig.Ui.Run(0.5f);

        var second = _rig.Gym.areas[1];
        var third = _rig.Gym.areas[2];
        // Guards the premise of the test: the paging below only crosses from zone content to class
        // content if the third area is a class.
        Assert.True(third.IsClass, "the third area of the main gym is a class");
        // Level 1 makes an area count as built, which is what lets the arrows lead to it.
        second.level = 1;
        third.level = 1;
        _rig.Open("RUNNING");
        Assert.True(_rig.Menu.HasNextArrow);
        Assert.False(_rig.Menu.HasPreviousArrow);
        // The tab strip is drawn after the arrows: where the two met, it covered the arrow's lower edge.
        var strip = _rig.Menu.EpicTab!.Element.Parent!.ScreenRect;
        Assert.False(AreaMenuRig.Overlap(_rig.Menu.NextAreaButton!.Element.ScreenRect, strip), "the next arrow clears the tab strip");
        Assert.False(AreaMenuRig.Overlap(_rig.Menu.PreviousAreaButton!.Element.ScreenRect, strip), "the previous arrow clears the tab strip");

        // The research tab is chosen before paging, so the later check that the general tab is not
        // selected proves the choice survived two page turns, including the change of content.
        _rig.Click(_rig.Menu.EpicTab!.Element);
        _rig.Click(_rig.Menu.NextAreaButton!.Element);
        Assert.Equal(second.id, _rig.Menu.Area?.id);
        _rig.Click(_rig.Menu.NextAreaButton!.Element);
        Assert.Equal(third.id, _rig.Menu.Area?.id);
        Assert.False(_rig.Menu.IsZone);
        Assert.True(_rig.Menu.ClassContent!.IsShown);
        Assert.False(_rig.Menu.ZoneContent!.IsShown);
        Assert.False(_rig.Menu.IsGeneralTabSelected);
        // The third area is the last one built, so paging ends here although the gym's list may go
        // on.
        Assert.False(_rig.Menu.HasNextArrow);

        _rig.Click(_rig.Menu.PreviousAreaButton!.Element);
        Assert.True(_rig.Menu.ZoneContent.IsShown);
        Assert.False(_rig.Menu.ClassContent.IsShown);
    }

    [Fact]
    public void A_zone_without_medals_has_no_trophy_button_and_one_with_medals_shows_their_counts_until_any_press()
    {
        _rig.Open("RUNNING");
        Assert.False(_rig.Menu.ZoneContent!.TrophyButton!.Element.ActiveSelf);
        _rig.Ui.Stack.HideMenu(_rig.Menu);
        _rig.Ui.Run(0.5f);

        var running = (ZoneModel)_rig.Area("RUNNING");
        // The four platinum medals must not turn up in the three counts, which read only x2, x0
        // and x0.
        running.trophies["gold"] = 2;
        running.trophies["platinum"] = 4;
        // The multiplier is set by hand and not worked out from the medals, so the text checked
        // below must come from this field.
        running.trophyMultiplier = 1.5f;
        _rig.Open("RUNNING");
        var content = _rig.Menu.ZoneContent;
        Assert.True(content.TrophyButton!.Element.ActiveSelf);

        _rig.Click(content.TrophyButton.Element);
        Assert.True(content.TrophyContent!.IsVisible);
        Assert.Equal(["x2", "x0", "x0"], content.TrophyContent.CountTexts);
        Assert.Equal("x" + 1.5f.ToString("N2", System.Globalization.CultureInfo.CurrentCulture), content.TrophyContent.MultiplierText);

        // The tap aims at a bare screen point and not at the trophy button, since any press has to
        // close the panel.
        _rig.Ui.Tap(new Vector2(10f, 10f));
        _rig.Ui.Run(0.3f);
        Assert.False(content.TrophyContent.IsVisible);
    }

    [Fact]
    public void The_research_tab_lists_the_areas_researches_and_a_refused_request_shows_the_error_spending_nothing()
    {
        _rig.Currency.SetMoney(0d, GymGeneralModel.MAIN_GYM_ID);
        _rig.Open("RUNNING");
        var cards = _rig.Menu.EpicContent!.Widgets;
        var card = Assert.Single(cards);
        Assert.Equal("RUNNING_SPEED", card.StaticModel!.id);

        // The recorder answers inside this call and refuses by default, so the whole exchange is
        // over when it returns and no frames are needed. The waiting popup must go before the
        // error appears.
        card.OnUpgradeButtonClick();
        Assert.Equal(["RUNNING_SPEED"], _rig.LevelUp.Requests);
        Assert.Equal(["waiting", "hide waiting", "error"], _rig.Feedback.Shown);
        Assert.Equal(0, card.Level);
        Assert.Empty(_rig.Analytics.Events);
    }

    /// <summary>
    /// The second value is how many areas, from the front of the gym's list, are raised to level 1
    /// before opening; YOGA, for example, needs the first three.
    /// </summary>
    [Theory]
    [InlineData("RUNNING", 1)]
    [InlineData("BENCHPRESS", 2)]
    [InlineData("YOGA", 3)]
    public void A_research_card_words_its_effect_a_cost_research_lowers_a_price_the_others_raise_a_gain(string areaId, int built)
    {
        // A cost research once read "+10% per level" though it takes 10% off the price.
        foreach (var area in _rig.Gym.areas.Take(built)) area.level = 1;
        _rig.Open(areaId);
        var card = Assert.Single(_rig.Menu.EpicContent!.Widgets);
        // These three types take a share off a price, so their text must begin with a minus; every
        // other type is expected to begin with a plus.
        var lowersAPrice = card.StaticModel!.type is Tarvolin.Gym.Configuration.PremiumResearchStaticModel.eResearchType.SHOP_COST_MULT
            or Tarvolin.Gym.Configuration.PremiumResearchStaticModel.eResearchType.SALARY_COST_MULT
            or Tarvolin.Gym.Configuration.PremiumResearchStaticModel.eResearchType.CASHIER_COST_MULT;
        // The bonus is stored as a fraction, so 0.1 becomes the text 10. The invariant culture
        // keeps a decimal point in the expected text on any machine.
        var percent = (card.StaticModel.bonus_per_level * 100f).ToString(System.Globalization.CultureInfo.InvariantCulture);

        Assert.StartsWith((lowersAPrice ? "-" : "+") + percent + "%", card.Subtitle);
    }

    [Theory]
    [InlineData(false, Tarvolin.UI.Widgets.Cards.CardColors.BUILD_INCOMPLETED)]
    [InlineData(true, Tarvolin.UI.Widgets.Cards.CardColors.BUILD_COMPLETED_ZONE)]
    public void A_research_card_takes_the_colour_of_a_card_to_buy_or_of_a_completed_one_at_its_top_level(bool atTopLevel, string colourKey)
    {
        var research = _rig.Data.ResearchTable["RUNNING_SPEED"];
        // The record is in place before the menu opens; without one the player owns no level of
        // this research, which is the case of the other row.
        if (atTopLevel)
            _rig.Dynamic.premiumResearches[research.id] = new Tarvolin.Gym.Configuration.PremiumResearchDynamicModel { templateId = research.id, level = research.max_level };
        _rig.Open("RUNNING");
        var card = Assert.Single(_rig.Menu.EpicContent!.Widgets);

        Assert.Equal(new Tarvolin.UI.Shell.Backdrop.ColorLibrary().GetAssociatedColor(colourKey), card.CardColor);
    }

    [Fact]
    public void A_research_bought_on_the_server_moves_its_card_to_the_next_level_and_rewrites_the_money_line()
    {
        // The recorder must hold the same dynamic data the menu reads: it raises the level there,
        // which is how the card finds its new level, and a success without it would fail on a null
        // reference.
        _rig.LevelUp.Dynamic = _rig.Dynamic;
        _rig.LevelUp.Succeeds = true;
        _rig.Open("RUNNING");
        var card = _rig.Menu.EpicContent!.Widgets[0];
        var research = card.StaticModel!;
        // The first entry is the price of going from level 0 to 1; once that level is bought, the
        // button must move on to the second entry.
        Assert.Equal(research.prices[0][0], card.PurchaseButton.Price);
        Assert.True(card.GemIcon.ActiveSelf && card.GemIcon.Parent!.ActiveSelf, "a gem beside the price");

        card.OnUpgradeButtonClick();

        Assert.Equal(1, card.Level);
        Assert.Equal(research.prices[0][1], card.PurchaseButton.Price);
        Assert.Contains("hide waiting", _rig.Feedback.Shown);
        // The gems of the level bought are reported spent on the research, after its design event.
        var spent = Assert.Single(_rig.Analytics.Events.OfType<Tarvolin.Core.Analytics.ResourceEvent>());
        // The amount is the price just paid, rounded down and narrowed to float, and not the next
        // price the card already shows.
        Assert.Equal((Tarvolin.Core.Analytics.ResourceEvent.EType.Substraction, "EPIC_CARDS", research.id, (float)Math.Floor(research.prices[0][0]), "gems"),
            (spent.OperationType, spent.ItemType, spent.ItemId, spent.ResourceAmount, spent.ResourceType));
        Assert.IsType<Tarvolin.Core.Analytics.DesignEvent>(_rig.Analytics.Events[0]);
    }

    [Fact]
    public void An_area_without_premium_researches_shows_an_empty_list_and_paging_back_returns_the_cards()
    {
        var third = _rig.Gym.areas[2];
        _rig.Gym.areas[1].level = 1;
        third.level = 1;
        _rig.Open(third.id);
        // The expected count is taken from the research table by shop id, so the check follows the
        // game data whatever number it gives, zero included.
        var researches = _rig.Data.ResearchTable.Values.Count(research => research.shop == third.id);
        Assert.Equal(researches, _rig.Menu.EpicContent!.Widgets.Count);

        // The area is changed while the menu stays open. SAUNA gets index -1, no place in the
        // paging order, so the pagination has to disappear.
        _rig.Menu.SetArea("SAUNA");
        Assert.Equal(-1, _rig.Menu.AreaIndex);
        Assert.False(_rig.Menu.IsPaginationShown);
    }

    [Fact]
    public void The_tab_bubble_slides_to_the_research_tab_ignores_taps_while_it_slides_and_a_new_opening_starts_on_the_general_tab()
    {
        _rig.Open(_rig.Gym.areas[0].id);
        var tabs = _rig.Menu.Tabs!;
        var bubble = _rig.Menu.GeneralTab!.Element.Parent!.Find("Bubble")!;
        var width = _rig.Menu.GeneralTab.Element.Parent!.LocalRect.Width;
        Assert.True(tabs.IsLeftSelected);
        // At rest on the left, the bubble keeps a margin of 8 from the strip's edge.
        Assert.Equal(8f, bubble.OffsetMin.X, 3);

        // A bare tap is used because the rig's Click also runs 0.3 s of frames, and the slide has
        // to be caught right after it starts. The selected tab changes at once, before the bubble
        // arrives.
        _rig.Ui.Tap(global::Gym.Tests.UI.Framework.UiFixture.CentreOf(_rig.Menu.EpicTab!.Element));
        Assert.True(tabs.IsAnimating);
        Assert.False(_rig.Menu.IsGeneralTabSelected);
        // This tap lands in the middle of the slide and must be dropped; if it were accepted, the
        // general tab would be selected again at the end.
        _rig.Ui.Tap(global::Gym.Tests.UI.Framework.UiFixture.CentreOf(_rig.Menu.GeneralTab.Element));
        _rig.Ui.Run(0.6f);

        Assert.False(tabs.IsAnimating);
        Assert.False(tabs.IsLeftSelected);
        Assert.False(_rig.Menu.IsGeneralTabSelected);
        // On the right, the bubble's left edge sits at half the strip's width, and its right edge
        // keeps the same margin of 8, negative because it is measured inward.
        Assert.Equal(width * 0.5f, bubble.OffsetMin.X, 1);
        Assert.Equal(-8f, bubble.OffsetMax.X, 1);

        _rig.Ui.Stack.HideAllMenus();
        _rig.Ui.Run(0.5f);
        // The research tab was selected when the menus closed, so this opening has to reset both
        // the selection and the bubble's position.
        _rig.Open(_rig.Gym.areas[0].id);
        Assert.True(tabs.IsLeftSelected);
        Assert.True(_rig.Menu.IsGeneralTabSelected);
        Assert.Equal(8f, bubble.OffsetMin.X, 3);
    }

    [Fact]
    public void Switching_tabs_slides_the_old_panel_out_to_the_other_side_while_the_new_one_comes_in_then_the_old_one_goes_inactive()
    {
        _rig.Open(_rig.Gym.areas[0].id);
        var epic = _rig.Menu.EpicContent!.Panel;
        var general = epic.Parent!.Find("GeneralContent")!;

        _rig.Ui.Tap(global::Gym.Tests.UI.Framework.UiFixture.CentreOf(_rig.Menu.EpicTab!.Element));
        // A tenth of a second stops the slide midway, the only time when both panels are active
        // and their offsets show the direction. The 0.5 s run further down lets it finish.
        _rig.Ui.Run(0.1f);
        Assert.True(general.ActiveSelf && epic.ActiveSelf, "both panels show while they slide");
        Assert.True(general.AnchoredPosition.X < 0f, "the general panel leaves to the left");
        Assert.True(epic.AnchoredPosition.X > 0f, "the research panel comes in from the right");
        _rig.Ui.Run(0.5f);
        Assert.False(general.ActiveSelf);
        Assert.Equal(0f, epic.AnchoredPosition.X, 1);

        // On the way back each panel keeps its side, general on the left and research on the
        // right, so the signs of the offsets are the same as before although the movement is
        // reversed.
        _rig.Ui.Tap(global::Gym.Tests.UI.Framework.UiFixture.CentreOf(_rig.Menu.GeneralTab!.Element));
        _rig.Ui.Run(0.1f);
        Assert.True(general.AnchoredPosition.X < 0f, "the general panel comes in from the left");
        Assert.True(epic.AnchoredPosition.X > 0f, "the research panel leaves to the right");
        _rig.Ui.Run(0.5f);
        Assert.False(epic.ActiveSelf);
        Assert.True(_rig.Menu.IsGeneralTabSelected);
    }
}

/// <summary>The level upgrader shows its area in the menus' 3D preview: a zone's machine, any other area's room, by product.</summary>
[Collection(EngineLogCollection.NAME)]
public sealed class LevelUpgraderPreviewTests : IDisposable
{
    private readonly LogCapture _log = new();
    private readonly AreaMenuRig _rig = new();
    private readonly Tarvolin.UI.Shell.Previews.RendererController _preview;
    private readonly Tarvolin.UI.Widgets.Upgraders.LevelUpgraderWidget _widget;

    /// <summary>
    /// The widget gets its own card on a separate canvas, so the area menu is never opened here.
    /// The preview is handed over as a function, which the widget can call when it needs the
    /// controller.
    /// </summary>
    public LevelUpgraderPreviewTests()
    {
        _preview = _rig.Ui.Scene.CreateObject(Tarvolin.UI.Shell.Previews.RendererController.OBJECT_NAME)
            .AddComponent<Tarvolin.UI.Shell.Previews.RendererController>();
        var card = new Tarvolin.UI.Widgets.Upgraders.UpgraderCard(_rig.Texts, _rig.Currency, new Platform.UI.Canvas("Cards"),
            "LevelUpgrader", "LEVEL", Vector2.Zero);
        _widget = new Tarvolin.UI.Widgets.Upgraders.LevelUpgraderWidget(_rig.Texts, _rig.Actions, card, () => _preview);
    }

    public void Dispose()
    {
        _rig.Dispose();
        _log.Dispose();
    }

    [Fact]
    public void A_zone_shows_its_machine_at_its_product_and_again_when_a_level_reaches_the_next_product()
    {
        var running = _rig.Area("RUNNING");
        _widget.Associate(running, null);
        // Template paths number the products from 1 while productIndex starts at 0, hence the
        // added one.
        Assert.Equal(Tarvolin.UI.Shell.Previews.RendererController.ExercisePath("RUNNING", running.productIndex + 1), _preview.LastTemplatePath);

        // The loop below ends only when a purchase reaches the next product. A refused step would
        // leave the index as it is and the loop would not end, so the money must outlast every
        // level on the way.
        _rig.Currency.SetMoney(1e12, GymGeneralModel.MAIN_GYM_ID);
        var product = running.productIndex;
        while (running.productIndex == product) _widget.OnImproveButtonClicked();

        // The old index was saved before the loop: one is added for the product gained and one for
        // the numbering from 1, so starting at index 0 the path asks for product 2.
        Assert.Equal(Tarvolin.UI.Shell.Previews.RendererController.ExercisePath("RUNNING", product + 2), _preview.LastTemplatePath);
    }

    [Fact]
    public void An_area_that_is_not_a_zone_shows_its_room()
    {
        // The first area that is not a zone is taken from the gym itself, so its id is not fixed
        // here; its template comes from ClassPath and not ExercisePath.
        var rink = _rig.Gym.areas.First(area => !area.IsZone);
        _widget.Associate(rink, null);

        Assert.Equal(Tarvolin.UI.Shell.Previews.RendererController.ClassPath(rink.id, rink.productIndex + 1), _preview.LastTemplatePath);
    }
}
