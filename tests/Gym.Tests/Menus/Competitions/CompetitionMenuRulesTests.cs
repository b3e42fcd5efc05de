using Tarvolin.Menus.Competitions;

namespace Gym.Tests.Menus.Competitions;

/// <summary>The competition menus' rules that need no screen: the position bar's target and the booster icons.</summary>
public sealed class CompetitionMenuRulesTests
{
    private static readonly int[] TIERS = [10, 25, 50, 100];

    [Theory]
    // 0.1 % rounds to 0: inside the best tier, the whole bar and every tier passed.
    [InlineData(1, 1000, 1f, 4)]
    // Exactly on a boundary: the tiers passed plus one, over the tier count.
    [InlineData(25, 100, 3f / 4f, 2)]
    [InlineData(50, 100, 2f / 4f, 1)]
    [InlineData(100, 100, 1f / 4f, 0)]
    // 75 % lies between 50 and 100: the worst tier passed, then half of the next one's share.
    [InlineData(75, 100, 1.5f / 4f, 1)]
    // 2.5 % rounds to 2 and 3.5 % to 4 (halves to even); both inside the best tier.
    [InlineData(1, 40, 1f, 4)]
    [InlineData(7, 200, 1f, 4)]
    public void The_position_bar_walks_the_tiers_from_the_worst(int position, int participants, float target, int counter)
    {
        var progress = CompetitionPositionProgress.Of(position, participants, TIERS)!.Value;

        Assert.Equal(target, progress.TargetProgress, 5);
        Assert.Equal(counter, progress.TargetTierCounter);
    }

    [Fact]
    public void Halves_round_to_even_so_a_share_of_exactly_a_tier_and_a_half_lands_on_the_even_side()
    {
        // 5 of 200 is 2.5 %, which reads 2 (inside tier [0..2]); 7 of 200 is 3.5 %, which reads 4.
        var tiers = new[] { 2, 4, 100 };
        Assert.Equal(2, CompetitionPositionProgress.Of(5, 200, tiers)!.Value.TargetTierCounter);
        Assert.Equal(1, CompetitionPositionProgress.Of(7, 200, tiers)!.Value.TargetTierCounter);
    }

    [Fact]
    public void A_field_of_one_moves_nothing_and_no_tiers_fill_the_bar()
    {
        Assert.Null(CompetitionPositionProgress.Of(1, 1, TIERS));
        Assert.Equal(new CompetitionPositionProgress(1f, 0), CompetitionPositionProgress.Of(3, 10, Array.Empty<int>()));
    }

    [Fact]
    public void The_circles_fill_as_the_bar_passes_them_but_only_for_the_tiers_passed()
    {
        var progress = CompetitionPositionProgress.Of(25, 100, TIERS)!.Value;
        float full = progress.BarValue(1f);

        Assert.Equal(new[] { true, true, false, false, false, false }, Enumerable.Range(0, 6).Select(i => progress.CircleFilled(i, full)));
        Assert.Equal(0f, progress.BarValue(-0.5f));
        Assert.False(progress.CircleFilled(0, progress.BarValue(0.1f)));
    }

    [Theory]
    [InlineData("booster_x2", 1f, "icon_booster_x2")]
    [InlineData("", 1.5f, "icon_booster_plus50")]
    [InlineData(null, 3f, "icon_booster_x3")]
    [InlineData("", 1.6f, null)]
    [InlineData("booster_x9", 2f, null)]
    public void The_booster_tab_shows_the_icon_of_its_id_or_else_of_its_multiplier(string? id, float multiplier, string? icon) =>
        Assert.Equal(icon, CompetitionBoosterIcons.GetBoosterIcon(id, multiplier));

    [Theory]
    [InlineData("booster_+25", "icon_plus25", "+25")]
    [InlineData("booster_x3", "icon_x3", "x3")]
    [InlineData("other", null, "other")]
    public void A_booster_prize_has_its_own_icon_and_short_mark(string id, string? icon, string mark)
    {
        Assert.Equal(icon, CompetitionBoosterIcons.GetPrizeIcon(id));
        Assert.Equal(mark, CompetitionBoosterIcons.ShortText(id, 1f));
    }
}
