namespace Platform.UI;

/// <summary>
/// Settings for a whole subtree: alpha multiplies every graphic below, <see cref="Interactable"/> false
/// makes buttons and toggles below inert, <see cref="BlocksRaycasts"/> false lets the pointer pass through
/// the subtree. Each setting combines with the groups above unless <see cref="IgnoreParentGroups"/>.
/// </summary>
public sealed class CanvasGroup : UiComponent
{
    private float _alpha = 1f;

    /// <summary>Opacity of the subtree, 0 to 1. A group at 0 still blocks the pointer unless it stops blocking.</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Whether buttons and toggles below accept input.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether graphics below can be hit by the pointer.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Whether the groups above are ignored from here down.</summary>
    public bool IgnoreParentGroups { get; set; }

    /// <summary>The combined alpha of every group above and on <paramref name="element"/>.</summary>
    public static float EffectiveAlpha(UiElement element)
    {
        var alpha = 1f;
        Walk(element, g => { alpha *= g.Alpha; return true; });
        return alpha;
    }

    /// <summary>Whether every group above and on <paramref name="element"/> is interactable.</summary>
    public static bool IsInteractable(UiElement element)
    {
        var result = true;
        Walk(element, g => { result &= g.Interactable; return result; });
        return result;
    }

    /// <summary>Whether every group above and on <paramref name="element"/> blocks raycasts.</summary>
    public static bool BlocksRaycastsAt(UiElement element)
    {
        var result = true;
        Walk(element, g => { result &= g.BlocksRaycasts; return result; });
        return result;
    }

    private static void Walk(UiElement element, Func<CanvasGroup, bool> visit)
    {
        for (var e = element; e is not null; e = e.Parent)
        {
            var stop = false;
            foreach (var component in e.Components)
            {
                if (component is not CanvasGroup { Enabled: true } group) continue;
                if (!visit(group)) return;
                stop |= group.IgnoreParentGroups;
            }
            if (stop) return;
        }
    }
}
