using Tarvolin.People.Street;

namespace Gym.Tests.People.Street;

/// <summary>The campaigns as the street reads them, set by the test: no campaign until a factor is given.</summary>
public sealed class StreetCampaigns : IStreetMarketing
{
    public float PeopleFactor { get; set; } = 1f;
    public float BikeFactor { get; set; } = 1f;
    public bool IsBikeCampaignActive { get; set; }

    public float GetCurrentExtraPeople(string gymId) => PeopleFactor;

    public float GetCurrentBikeExtraPeople(string gymId) => BikeFactor;
}
