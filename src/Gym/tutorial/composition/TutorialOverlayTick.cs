using Platform.Hosting;
using Platform.Injection;
using Tarvolin.Tutorial.Overlay;

namespace Tarvolin.Tutorial.Composition;

/// <summary>
/// Moves the tutorial's pointers with their targets once every frame's tweens have run: the camera's moves are tweens,
/// and a pointer placed before them is drawn over where its point was a frame ago.
/// </summary>
public sealed class TutorialOverlayTick(TutorialOverlay overlay, Host host) : IInitializable, IFrameTicker, IDisposable
{
    public void Initialize() => host.AddTicker(this);

    public void Update(float deltaTime) => overlay.Tick();

    public void Dispose() => host.RemoveTicker(this);
}
