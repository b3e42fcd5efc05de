using Tarvolin.Core.Messaging;

namespace Tarvolin.Server;

/// <summary>Published after a failed login or registration (also by the save download).</summary>
public readonly record struct LoginErrorEvent(int result, int errorCode) : IMessageBusEvent;
