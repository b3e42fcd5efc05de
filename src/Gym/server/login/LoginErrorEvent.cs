using Tarvolin.Core.Messaging;

namespace Tarvolin.Server;

/// <summary>
/// Published after a failed login or registration (also by the save download). <paramref name="message"/>, when
/// given, is what the splash shows instead of the result and error code (a failure that is not the server's).
/// </summary>
public readonly record struct LoginErrorEvent(int result, int errorCode, string? message = null) : IMessageBusEvent;
