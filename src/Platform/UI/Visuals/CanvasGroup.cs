namespace Platform.UI;

/// <summary>
/// Settings for a whole subtree: alpha multiplies every graphic below, <see cref="Interactable"/> false
/// makes buttons and toggles below inert, <see cref="BlocksRaycasts"/> false lets the pointer pass through
/// the subtree. Each setting combines with the groups above unless <see cref="IgnoreParentGroups"/>.
/// </summary>
public sealed class CanvasGroup : UiComponent
{
    private float _alpha = 1f;
    private bool _blocksRaycasts = true;
    private bool _ignoreParentGroups;

    /// <summary>Opacity of the subtree, 0 to 1. A group at 0 still blocks the pointer unless it stops blocking.</summary>
    public float Alpha
    {
        get => _alpha;
        set => SetLooks(ref _alpha, Math.Clamp(value, 0f, 1f));
    }

    /// <summary>Whether buttons and toggles below accept input (read when they are drawn and pressed).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether graphics below can be hit by the pointer.</summary>
    public bool BlocksRaycasts
    {
        get => _blocksRaycasts;
        set => Set(ref _blocksRaycasts, value, layout: false);
    }

    /// <summary>Whether the groups above are ignored from here down.</summary>
    public bool IgnoreParentGroups
    {
        get => _ignoreParentGroups;
        set => Set(ref _ignoreParentGroups, value, layout: false);
    }

    /// <summary>The combined alpha of every group above and on <paramref name="element"/>.</summary>
    public static float EffectiveAlpha(UiElement element)
    {
        var alpha = 1f;
        for (var e = element; e is not null; e = e.Parent)
        {
            var stop = false;
            foreach (var component in e.Components)
            {
                if (component is not CanvasGroup { Enabled: true } group) continue;
                alpha *= group.Alpha;
                stop |= group.IgnoreParentGroups;
            }
            if (stop) break;
        }
        return alpha;
    }

    /// <summary>Whether every group above and on <paramref name="element"/> is interactable.</summary>
    public static bool IsInteractable(UiElement element) => AllGroups(element, interactable: true);

    /// <summary>Whether every group above and on <paramref name="element"/> blocks raycasts.</summary>
    public static bool BlocksRaycastsAt(UiElement element) => AllGroups(element, interactable: false);

    // A plain walk up (no delegates): buttons ask it every time they are drawn.
    private static bool AllGroups(UiElement element, bool interactable)
    {
        for (var e = element; e is not null; e = e.Parent)
        {
            var stop = false;
            var components = e.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is not CanvasGroup { Enabled: true } group) continue;
                if (!(interactable ? group.Interactable : group.BlocksRaycasts)) return false;
                stop |= group.IgnoreParentGroups;
            }
            if (stop) return true;
        }
        return true;
    }
}
