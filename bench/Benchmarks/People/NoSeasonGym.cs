using Tarvolin.People.Looks;

namespace Benchmarks.People;

/// <summary>The people alone have no season: nobody takes the season gym's money pop-up.</summary>
public sealed class NoSeasonGym : ISeasonGymQuery
{
    public bool CanShowSeasonGym() => false;

    public string? GetSeasonID() => null;
}
