using Platform.Mathematics;
using Tarvolin.Core.Messaging;
using Tarvolin.Gym.Neighbours;
using Tarvolin.Gym.Places.Customers;
using Tarvolin.Gym.Places.Entry;
using Tarvolin.Gym.Places.Parking;

namespace Tarvolin.Gym.Places.Composition;

/// <summary>The services every place of a gym is made with.</summary>
public sealed record PlaceServices(
    IPlaceCustomers Customers,
    IParkingBikes Bikes,
    IGymPlaces GymPlaces,
    EntrySystem EntrySystem,
    RandomSource Random,
    IMessageBus? MessageBus = null,
    IBoostersSystem? Boosters = null);
