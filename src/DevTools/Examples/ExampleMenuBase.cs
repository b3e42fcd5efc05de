using Platform.Diagnostics;
using Platform.Tweens;
using Tarvolin.UI.Framework.Menus;

namespace Tarvolin.DevTools.Examples;

/// <summary>
/// What the example menus share: they have only the plain and instant show and hide. A stacked transition is
/// reported as not implemented (logged, an empty sequence), so callers show them with hidePrevious false.
/// </summary>
public abstract class ExampleMenuBase : Menu
{
    protected override void DisposeInternal() { }

    protected override void SubscribeToEventsInternal() { }

    protected override void UnSubscribeToEventsInternal() { }

    protected override Sequence ShowInternal(bool wasTransitioning) => Tweens.Sequence();

    protected override Sequence HideInternal(bool wasTransitioning) => Tweens.Sequence();

    protected override Sequence ShowFromStackInternal(bool wasTransitioning, bool isTop) => NotImplemented(nameof(ShowFromStackInternal));

    protected override Sequence HideFromStackInternal(bool wasTransitioning, bool isTop) => NotImplemented(nameof(HideFromStackInternal));

    protected override void ShowInstantlyInternal() => RootGroup.Alpha = 1f;

    protected override void HideInstantlyInternal() => RootGroup.Alpha = 0f;

    private Sequence NotImplemented(string step)
    {
        EngineLog.LogError("#Examples# " + MenuName + ": " + step + " is not implemented; show the example menus with hidePrevious false");
        return Tweens.Sequence();
    }
}
