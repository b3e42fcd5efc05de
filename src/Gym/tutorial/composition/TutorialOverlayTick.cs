using Platform.Injection;
using Tarvolin.Tutorial.Overlay;

namespace Tarvolin.Tutorial.Composition;

/// <summary>Moves the tutorial's pointers with their targets every frame.</summary>
public sealed class TutorialOverlayTick(TutorialOverlay overlay) : ITickable
{
    public void Tick() => overlay.Tick();
}
