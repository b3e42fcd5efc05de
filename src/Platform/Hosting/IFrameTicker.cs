namespace Platform.Hosting;

/// <summary>
/// Something the host advances once per frame in a fixed phase of its own (the tween engine, for
/// example), registered with <see cref="Host.AddTicker"/>.
/// </summary>
public interface IFrameTicker
{
    /// <summary>Advances by this frame's scaled delta time.</summary>
    void Update(float deltaTime);
}

/// <summary>Adapts a delegate to <see cref="IFrameTicker"/>.</summary>
public sealed class DelegateTicker(Action<float> update) : IFrameTicker
{
    public void Update(float deltaTime) => update(deltaTime);
}
