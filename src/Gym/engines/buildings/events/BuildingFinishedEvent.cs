using Tarvolin.Core.Messaging;
using Tarvolin.Template;

namespace Tarvolin.Engines.Buildings;

/// <summary>A building whose construction ended: finished by the dispatcher, or ended elsewhere (finished or cancelled).</summary>
public readonly record struct BuildingFinishedEvent(Building building) : IMessageBusEvent;
