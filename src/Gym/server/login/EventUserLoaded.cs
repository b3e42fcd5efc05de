using Tarvolin.Core.Messaging;

namespace Tarvolin.Server;

/// <summary>Published by the user controller after <see cref="LoginOkEvent"/>.</summary>
public readonly record struct EventUserLoaded : IMessageBusEvent;
