using Tarvolin.Core.Messaging;

namespace Tarvolin.Server;

/// <summary>A local-first change was refused by the server; the restart manager restarts the game.</summary>
public readonly record struct SyncErrorEvent(int ErrorCode) : IMessageBusEvent;
