/*
 * Drives the gacha engine with small JSON definitions and a scripted random source, so that each
 * draw has one known outcome. Loaded joins the categories and gachas into a definition, and Launch
 * returns the prizes as JSON text, which Prizes cuts down to payload and value. The scripted draws
 * must stand in the order in which the engine asks for them: a change in the number or order of
 * its draws shifts every later value. Launching also uses up the quantities in the loaded
 * definition, so each test loads its own.
 */
using Newtonsoft.Json.Linq;
using Tarvolin.Engines.Gacha;

namespace Gym.Tests.Engines.Gacha;

/// <summary>The weighted chest draws: chests by weight, rows by odds and quantity, new prizes first, forced totals.</summary>
public sealed class GachaControllerTests
{
    private static GachaController Loaded(string gachas, string categories = """{"gems":[{"type":"RESOURCES","json":"gems"}],"coins":[{"type":"RESOURCES","json":"coins"}]}""",
        params int[] draws)
    {
        var gacha = new GachaController(new ScriptedGachaRandom(draws));
        // SetDefinition reports failure by its result, so a definition that does not load stops
        // the test here and not at a later, less clear assertion.
        Assert.True(gacha.SetDefinition("{\"categories\":" + categories + ",\"gachas\":" + gachas + "}"));
        return gacha;
    }

    /// <summary>
    /// Keeps the order of the result, which the forced total tests rely on. A null result throws in
    /// Parse and so fails the test.
    /// </summary>
    private static List<(string Json, int Value)> Prizes(string? result) =>
        JArray.Parse(result!).Select(prize => ((string)prize["json"]!, (int)prize["value"]!)).ToList();

    [Fact]
    public void A_sure_row_gives_its_whole_quantity_once_and_nothing_at_the_next_launch()
    {
        var gacha = Loaded("""{"box":[{"id":"c","weight":1,"prizes":[{"category":"gems","qty":3,"force_qty":"2","probability":1}]}]}""");

        // qty is how many prizes the row gives and force_qty the value of each, hence three prizes
        // of 2. The one gems payload repeats because the category has no other.
        Assert.Equal(new[] { ("gems", 2), ("gems", 2), ("gems", 2) }, Prizes(gacha.Launch("box")));
        Assert.Equal(0, gacha.gachas["box"][0].prizes[0].qty);
        Assert.Equal("[]", gacha.Launch("box"));
    }

    [Fact]
    public void A_row_that_never_wins_keeps_its_quantity()
    {
        var gacha = Loaded("""{"box":[{"id":"c","weight":1,"prizes":[{"category":"gems","qty":3,"force_qty":"2","probability":0}]}]}""");

        // With no script each draw is 0, the lowest roll there is, and even that does not win at
        // probability 0.
        Assert.Equal("[]", gacha.Launch("box"));
        Assert.Equal(3, gacha.gachas["box"][0].prizes[0].qty);
    }

    [Fact]
    public void The_result_lists_each_prize_with_its_members_in_order()
    {
        // The last draw is the offset into the range: 3 + 2 gives the value 5.
        var gacha = Loaded("""{"box":[{"id":"c","weight":1,"prizes":[{"category":"gems","qty":1,"force_qty":"3-7","hightlight":true}]}]}""",
            draws: [0, 0, 0, 2]);

        // Comparing the whole text fixes the order of the members too. The definition's key is
        // "hightlight", while the result writes "highlight".
        Assert.Equal("""[{"min":3,"max":7,"json":"gems","highlight":true,"value":5,"type":"RESOURCES"}]""", gacha.Launch("box"));
    }

    [Theory]
    [InlineData("3-7", 0, 3, 7, 3)]
    [InlineData("3-7", 4, 3, 7, 7)]
    [InlineData("5", 0, 5, 5, 5)]
    [InlineData("7-3", 0, 7, 3, 7)]
    [InlineData("x", 0, 0, 0, 0)]
    public void A_quantity_range_gives_values_from_its_lower_to_its_upper_bound(string range, int draw, int min, int max, int value)
    {
        // Both bounds can be drawn: 3-7 has five values, so draw 4 gives 7. A single number is
        // both bounds, a reversed range gives its first number at draw 0, and unreadable text
        // counts as 0.
        var row = new PrizeChest { force_qty = range };
        Assert.Equal((min, max, value), (row.GetMin(), row.GetMax(), row.GetFinalQuantity(new ScriptedGachaRandom(draw))));
    }

    [Fact]
    public void A_payload_of_choices_gives_one_of_them()
    {
        // The leading % makes the payload a comma-separated list of choices, and the last draw, 1,
        // takes the second.
        var gacha = Loaded("""{"box":[{"id":"c","weight":1,"prizes":[{"category":"pick","qty":1,"force_qty":"1"}]}]}""",
            """{"pick":[{"type":"ITEMS","json":"%a,b"}]}""", draws: [0, 0, 0, 1]);

        Assert.Equal("b", Prizes(gacha.Launch("box")).Single().Json);
    }

    [Fact]
    public void A_forced_total_raises_the_rows_in_order_within_their_ranges()
    {
        // Drawn: 4 of 1-5 and 3 of 1-4; 3 short of 10: the first goes to 5, the second to 4 and 1 stays short.
        var gacha = Loaded("""
            {"box":[{"id":"c","weight":1,"force_total":10,"force_total_columns":[1,2],"prizes":[
              {"category":"gems","qty":1,"force_qty":"1-5"},{"category":"coins","qty":1,"force_qty":"1-4"}]}]}
            """, draws: [0, 0, 0, 3, 0, 0, 2]);

        Assert.Equal(new[] { ("gems", 5), ("coins", 4) }, Prizes(gacha.Launch("box")));
    }

    [Fact]
    public void A_forced_total_lowers_the_rows_in_order_but_never_below_their_minimum()
    {
        // Drawn: 5 of 3-5 and 4 of 2-4; 5 over 4: the first goes down to 3, the second to 2 and 1 stays over.
        var gacha = Loaded("""
            {"box":[{"id":"c","weight":1,"force_total":4,"force_total_columns":[1,2],"prizes":[
              {"category":"gems","qty":1,"force_qty":"3-5"},{"category":"coins","qty":1,"force_qty":"2-4"}]}]}
            """, draws: [0, 0, 0, 2, 0, 0, 2]);

        Assert.Equal(new[] { ("gems", 3), ("coins", 2) }, Prizes(gacha.Launch("box")));
    }

    [Fact]
    public void A_forced_total_lowers_the_latest_new_prize_of_a_row_first()
    {
        // Row 1 gives 4, then (after drawing the known prize again) a different one of 3: 2 over 5, so the later one goes down to 1.
        var gacha = Loaded("""
            {"box":[{"id":"c","weight":1,"force_total":5,"force_total_columns":[1],"prizes":[{"category":"both","qty":2,"force_qty":"1-5"}]}]}
            """, """{"both":[{"type":"RESOURCES","json":"gems"},{"type":"RESOURCES","json":"coins"}]}""", draws: [0, 0, 0, 3, 0, 0, 0, 1, 2]);

        // Lowering the earlier prize first would have given 2 and 3 instead.
        Assert.Equal(new[] { ("gems", 4), ("coins", 1) }, Prizes(gacha.Launch("box")));
    }

    [Theory]
    [InlineData(0, "second")]
    [InlineData(2, "second")]
    [InlineData(3, "third")]
    public void Chests_are_picked_by_weight_and_one_of_weight_zero_never(int roll, string picked)
    {
        // The weights add up to 4: rolls 0 to 2 fall to the second chest and 3 to the third. Roll
        // 0 shows that the leading chest of weight 0 is passed over.
        var gacha = Loaded("""
            {"box":[{"id":"first","weight":0,"prizes":[]},{"id":"second","weight":3,"prizes":[]},{"id":"third","weight":1,"prizes":[]}]}
            """, draws: [roll]);

        Assert.Equal(picked, gacha.GetRandomChest("box")!.id);
    }

    [Theory]
    [InlineData("""{"box":[{"id":"c","weight":0,"prizes":[{"category":"gems","qty":1,"force_qty":"1"}]}]}""")]
    [InlineData("""{"box":[{"id":"c","weight":1,"prizes":[{"category":"nothing","qty":1,"force_qty":"1"}]}]}""")]
    public void A_draw_that_cannot_be_made_gives_no_prize(string gachas)
    {
        // No chest has any weight in the first case, and the row's category does not exist in the
        // second. Both give an empty list, whereas an undefined gacha gives null.
        Assert.Equal("[]", Loaded(gachas).Launch("box"));
    }

    [Fact]
    public void A_forced_total_over_a_row_the_chest_has_not_adjusts_the_rows_it_has()
    {
        // Columns count from 1, so 7 names no row here and is skipped. Row 1 draws 1 and is raised
        // by 4 to reach 5, within its range of 1-9.
        var gacha = Loaded("""
            {"box":[{"id":"c","weight":1,"force_total":5,"force_total_columns":[7,1],"prizes":[{"category":"gems","qty":1,"force_qty":"1-9"}]}]}
            """, draws: [0, 0, 0, 0]);

        Assert.Equal(new[] { ("gems", 5) }, Prizes(gacha.Launch("box")));
    }

    [Fact]
    public void An_undefined_gacha_gives_none_and_a_removed_payload_leaves_every_category()
    {
        var gacha = Loaded("""{"box":[]}""", """{"a":[{"type":"T","json":"x"},{"type":"T","json":"y"}],"b":[{"type":"T","json":"x"}]}""");

        Assert.Null(gacha.Launch("other"));
        gacha.RemoveJsonFromCategoriesPrizes("x");
        Assert.Equal(new[] { "y" }, gacha.categories["a"].prizes.Select(p => p.json));
        // The category stays defined even when its last payload is removed.
        Assert.Empty(gacha.categories["b"].prizes);
    }
}
