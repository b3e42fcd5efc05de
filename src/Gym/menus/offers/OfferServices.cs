using Tarvolin.Gym.Configuration;
using Tarvolin.Progression.Research;
using Tarvolin.Services.Purchases;

namespace Tarvolin.Menus.Offers;

/// <summary>What every offer menu buys through and reads: the packs, the purchase system, the store's prices, the game and the research refresh.</summary>
public sealed record OfferServices(
    GymGameStaticModel? StaticData,
    IInAppSystem? InApps,
    INativeInAppSystem? Store,
    IOfferGym? Gym,
    IPremiumResearchRefresh? Research);
