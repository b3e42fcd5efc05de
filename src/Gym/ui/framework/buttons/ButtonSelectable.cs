/*
 * Wraps a plain button so that a click raises an event and then marks the wrapper selected,
 * tinting the background if there is one. A click only ever selects: to keep one choice among
 * several of these, the caller has to call Deselect on the others.
 */
using Platform.UI;
using GraphicsColor = Platform.Graphics.Color;

namespace Tarvolin.UI.Framework.Buttons;

/// <summary>A tab-like button over the canvas UI's plain button: a click raises <see cref="onClick"/> and selects it.</summary>
public sealed class ButtonSelectable
{
    private readonly Button _button;
    private readonly Image? _background;

    public ButtonSelectable(Button button, Image? background, GraphicsColor selectedColor, GraphicsColor deselectedColor)
    {
        _button = button;
        _background = background;
        selectedColorValue = selectedColor;
        deselectedColorValue = deselectedColor;
        // It owns its button's clicks.
        _button.OnClick.RemoveAllListeners();
        _button.OnClick.AddListener(OnClickDetected);
    }

    public UiEvent onClick { get; } = new();

    public bool IsSelected { get; private set; }

    public bool interactable
    {
        get => _button.Interactable;
        set => _button.Interactable = value;
    }

    private GraphicsColor selectedColorValue { get; }

    private GraphicsColor deselectedColorValue { get; }

    public void OnClickDetected()
    {
        // Listeners run before the state changes, so they still see the old IsSelected, and a
        // Deselect they make on this same button is overwritten by the Select that follows.
        onClick.Invoke();
        Select();
    }

    public void Select()
    {
        if (_background is not null) _background.Color = selectedColorValue;
        IsSelected = true;
    }

    public void Deselect()
    {
        if (_background is not null) _background.Color = deselectedColorValue;
        IsSelected = false;
    }
}
