namespace Tarvolin.Services.Push;

/// <summary>The push-messaging service: its dependency check, and the token it hands out once registered.</summary>
public interface IPushMessagingService
{
    /// <summary>Checks that the service can run; the callback gets "available" or the reason it cannot.</summary>
    void CheckDependencies(Action<string> done);

    /// <summary>
    /// Registers for the token and for messages: <paramref name="onToken"/> runs with the token (at once or later),
    /// <paramref name="onMessage"/> with the sender of each message. May throw when the service cannot register.
    /// </summary>
    void Register(Action<string> onToken, Action<string> onMessage);

    void Unregister();
}
