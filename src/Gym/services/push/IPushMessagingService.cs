namespace Tarvolin.Services.Push;

/// <summary>The push-messaging service: its dependency check, and the token it hands out once registered.</summary>
public interface IPushMessagingService
{
    /// <summary>Checks that the service can run; the callback gets "available" or the reason it cannot.</summary>
    void CheckDependencies(Action<string> done);

    /// <summary>Registers for the token; <paramref name="onToken"/> runs with it (at once or later).</summary>
    void Register(Action<string> onToken);

    void Unregister();
}
