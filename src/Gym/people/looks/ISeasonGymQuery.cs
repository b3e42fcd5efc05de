namespace Tarvolin.People.Looks;

/// <summary>What a person asks of the season gym (the season system answers it).</summary>
public interface ISeasonGymQuery
{
    /// <summary>Whether the season gym can be shown (main gym at evolution 2 or more, not ready to evolve, a season running).</summary>
    bool CanShowSeasonGym();

    /// <summary>The running season's id ("WINTER"); null without a season.</summary>
    string? GetSeasonID();
}
