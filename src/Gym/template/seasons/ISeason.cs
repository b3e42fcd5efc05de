namespace Tarvolin.Template;

/// <summary>A season of the template and the rewards gathered for it.</summary>
public interface ISeason
{
    /// <summary>The text every reward id of this season contains.</summary>
    string PrizesPrefix { get; }

    IReadOnlyList<ISeasonReward> Rewards { get; }

    bool HasReward(ISeasonReward reward);

    void AddReward(ISeasonReward reward);
}
