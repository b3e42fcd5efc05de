using Tarvolin.Core.Messaging;

namespace Tarvolin.Server;

/// <summary>Published after a successful login or registration.</summary>
public readonly record struct LoginOkEvent : IMessageBusEvent;

/// <summary>Published after a failed login or registration (also by the save download).</summary>
public readonly record struct LoginErrorEvent(int result, int errorCode) : IMessageBusEvent;

/// <summary>Published by the user controller after <see cref="LoginOkEvent"/>.</summary>
public readonly record struct EventUserLoaded : IMessageBusEvent;

/// <summary>A local-first change was refused by the server; the restart manager restarts the game.</summary>
public readonly record struct SyncErrorEvent(int ErrorCode) : IMessageBusEvent;

/// <summary>Asks push messaging for a token.</summary>
public sealed class EventRequestToken : IMessageBusEvent
{
}
