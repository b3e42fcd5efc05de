namespace Tarvolin.Template;

/// <summary>The live model of a season reward.</summary>
public class SeasonReward : ISeasonReward
{
    public SeasonReward(string id) => Id = id;

    public string Id { get; }
}
