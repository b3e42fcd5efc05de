namespace Platform.Input;

/// <summary>Answers whether a screen point is over a UI element that takes the pointer (implemented by the UI input module).</summary>
public interface IUiPointerQuery
{
    /// <summary>Whether <paramref name="screenPosition"/> (pixels, y down) hits a raycast target of an active canvas.</summary>
    bool IsPointerOverUi(System.Numerics.Vector2 screenPosition);
}
