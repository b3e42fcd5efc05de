using Tarvolin.Core.Messaging;

namespace Tarvolin.Server;

/// <summary>Published after a successful login or registration.</summary>
public readonly record struct LoginOkEvent : IMessageBusEvent;
