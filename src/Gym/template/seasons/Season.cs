namespace Tarvolin.Template;

/// <summary>The live model of a season.</summary>
public class Season : ISeason
{
    private readonly List<ISeasonReward> _rewards = new();

    public Season(string prizesPrefix) => PrizesPrefix = prizesPrefix;

    public string PrizesPrefix { get; }

    public IReadOnlyList<ISeasonReward> Rewards => _rewards;

    public bool HasReward(ISeasonReward reward) => _rewards.Contains(reward);

    public void AddReward(ISeasonReward reward) => _rewards.Add(reward);
}
