using Tarvolin.Core.Messaging;

namespace Tarvolin.Core.Assets;

/// <summary>Tells the bundle provider that the scene is left, so it releases what it was asked to release then.</summary>
public sealed record ExitSceneEvent : IMessageBusEvent;
