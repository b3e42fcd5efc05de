using Platform.Mathematics;
using Tarvolin.Core.Audio;
using Tarvolin.Core.Messaging;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Neighbours;
using Tarvolin.Gym.Places.Customers;
using Tarvolin.Gym.Places.Entry;
using Tarvolin.Gym.Places.Parking;
using Tarvolin.Server;

namespace Tarvolin.Gym.Places.Composition;

/// <summary>
/// The services every place of a gym is made with; the user's trophies and the trophy table feed the zones'
/// trophy multipliers; the sound service plays the machines at work. The place factory fills in itself as the gyms' places and makes the entry system when none is given.
/// </summary>
public sealed record PlaceServices(
    IPlaceCustomers Customers,
    IParkingBikes Bikes,
    IGymPlaces? GymPlaces,
    EntrySystem? EntrySystem,
    RandomSource Random,
    IMessageBus? MessageBus = null,
    IBoostersSystem? Boosters = null,
    UserModel? User = null,
    GymGameStaticModel? GameData = null,
    ISoundService? Sounds = null);
