using Platform.Diagnostics;
using Platform.UI;

namespace Tarvolin.UI.Framework.Input;

/// <summary>
/// The UI's pointer input with a filter: while <see cref="clickableObject"/> is set only the element
/// of that name (and those of <see cref="clickableWithoutCallbackObjects"/>) receive presses,
/// releases, clicks, drags and drops. The menu stack locks every element out during a transition;
/// the tutorial lets one named element through and listens to each tap's fate.
/// </summary>
public class FilteredInputModule : UiInputModule
{
    /// <summary>A name no UI element bears: the lock.</summary>
    public const string LOCK_SENTINEL = "\u0000locked";

    public FilteredInputModule(UiScreen screen) : base(screen)
    {
    }

    /// <summary>The only element name that may be pressed and clicked; null means no filter.</summary>
    public string? clickableObject { get; set; }

    /// <summary>Further names let through while a filter is set, without <see cref="onTouchHandled"/>.</summary>
    public string[]? clickableWithoutCallbackObjects { get; set; }

    /// <summary>Fired when a tap ended where it began on something that may not be clicked (or on nothing).</summary>
    public Action? onTouchUnhandled { get; set; }

    /// <summary>Fired after a click reached the element named by <see cref="clickableObject"/> (any element without a filter).</summary>
    public Action? onTouchHandled { get; set; }

    /// <summary>
    /// Canvases sorted at this order or above stay clickable under a filter: the platform's own questions and the store
    /// dialog asked over a locked screen must still be answerable. Null lets nothing past the filter.
    /// </summary>
    public int? unfilteredFromSortOrder { get; set; }

    /// <summary>Whether a filter is set: an empty name is a filter nothing matches; only null turns it off.</summary>
    public bool isFilterEnabled => !string.IsNullOrEmpty(clickableObject);

    /// <summary>Lets no element through until <see cref="Unlock"/>.</summary>
    public void Lock()
    {
        clickableObject = LOCK_SENTINEL;
        EngineLog.Log("#INPUT# lock all");
    }

    /// <summary>Removes any filter, whoever set it.</summary>
    public void Unlock()
    {
        clickableObject = null;
        EngineLog.Log("#INPUT# unlock all");
    }

    /// <summary>The filter test; <paramref name="isMainClickableGO"/> tells whether the main name (or no filter) let it through.</summary>
    public bool IsClickable(UiElement? target, bool pressed, bool released, out bool isMainClickableGO)
    {
        isMainClickableGO = false;
        if ((!pressed && !released) || target is null) return false;
        if (clickableObject is null || target.Name == clickableObject)
        {
            isMainClickableGO = true;
            return true;
        }
        if (unfilteredFromSortOrder is { } order && (target.Root as Canvas)?.EffectiveSortOrder >= order) return true;
        return clickableWithoutCallbackObjects is { } list && Array.IndexOf(list, target.Name) >= 0;
    }

    protected override bool IsClickable(UiElement? target, bool pressed, bool released) =>
        IsClickable(target, pressed, released, out _);

    protected override void OnClickDelivered(UiElement target)
    {
        IsClickable(target, pressed: false, released: true, out var main);
        if (main) onTouchHandled?.Invoke();
    }

    protected override void OnTapUnhandled() => onTouchUnhandled?.Invoke();
}
