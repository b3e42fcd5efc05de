namespace Tarvolin.People.Looks;

/// <summary>What a person asks of the season gym (the progression features answer it once they exist).</summary>
public interface ISeasonGymQuery
{
    /// <summary>Whether the season gym can be shown (main gym at evolution 2 or more, not ready to evolve, a season running).</summary>
    bool CanShowSeasonGym();

    /// <summary>The running season's id ("WINTER"); null without a season.</summary>
    string? GetSeasonID();
}

/// <summary>The stand-in until the season exists: no season gym.</summary>
public sealed class NoSeasonGymQuery : ISeasonGymQuery
{
    public bool CanShowSeasonGym() => false;

    public string? GetSeasonID() => null;
}
