using Tarvolin.Core.Messaging;
using Tarvolin.Template;

namespace Tarvolin.Engines.Buildings;

/// <summary>A building the events dispatcher had not seen before.</summary>
public readonly record struct BuildingCreatedEvent(Building building) : IMessageBusEvent;
