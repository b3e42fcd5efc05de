namespace Tarvolin.People.Street;

/// <summary>What the street's rates ask of the marketing campaigns.</summary>
public interface IStreetMarketing
{
    /// <summary>1, or 1 + the running campaign's extra people.</summary>
    float GetCurrentExtraPeople(string gymId);

    /// <summary>1, or 1 + the bike campaign's extra people while it runs.</summary>
    float GetCurrentBikeExtraPeople(string gymId);

    bool IsBikeCampaignActive { get; }
}
