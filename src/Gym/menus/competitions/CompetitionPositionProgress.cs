namespace Tarvolin.Menus.Competitions;

/// <summary>
/// Where the player's position puts the position bar of the competing content: the share of the bar to reach and
/// how many tier circles it passes. The tiers are the competition's percentages, best first and ascending (the last
/// normally 100); each tier holds an equal share of the bar.
/// </summary>
public readonly record struct CompetitionPositionProgress(float TargetProgress, int TargetTierCounter)
{
    /// <summary>The share of the position bar per tier circle.</summary>
    public const float PERCENT_PER_TIER = 1f / 6f;

    /// <summary>The target for a position (1 = first) among the participants; null with fewer than 2 participants.</summary>
    public static CompetitionPositionProgress? Of(int position, int participants, IReadOnlyList<int> tiers)
    {
        if (participants < 2) return null;
        // Single precision, halves to the even integer: 2.5 % reads 2, 3.5 % reads 4.
        int percent = (int)MathF.Round(position / (float)participants * 100f, MidpointRounding.ToEven);
        int count = tiers.Count;
        if (count == 0) return new CompetitionPositionProgress(1f, 0);
        int passed = 0;
        float previous = 100f;
        for (int i = count - 1; i >= 0; i--)
        {
            if (percent == tiers[i]) return new CompetitionPositionProgress((passed + 1) / (float)count, passed);
            if (percent > tiers[i])
                return new CompetitionPositionProgress((1f - (percent - tiers[i]) / (previous - tiers[i]) + passed) / count, passed);
            passed++;
            previous = tiers[i];
        }
        return new CompetitionPositionProgress(1f, count);
    }

    /// <summary>The bar's value for the share of time left (1 at the start, 0 at the end): the target scaled by it.</summary>
    public float BarValue(float timeLeftShare) => Math.Clamp(timeLeftShare, 0f, 1f) * TargetProgress;

    /// <summary>Whether circle <paramref name="index"/> is filled at that bar value: reached, and among the tiers passed.</summary>
    public bool CircleFilled(int index, float barValue) => barValue >= (index + 1) * PERCENT_PER_TIER && index < TargetTierCounter;
}
