namespace Tarvolin.UI.Framework.Buttons;

/// <summary>An on/off switch: each click flips it, shows the on or off sprite and calls back with the new state.</summary>
public class ButtonCheckbox : ButtonBase
{
    private Action<bool>? _onCheckCallback;

    /// <summary>Sprite shown while on.</summary>
    public string? onImage { get; set; }

    /// <summary>Sprite shown while off.</summary>
    public string? offImage { get; set; }

    public bool IsSelected { get; private set; }

    /// <summary>Stores the callback and sets the state without calling it.</summary>
    public void Init(bool initialState, Action<bool>? onCheckCallback)
    {
        _onCheckCallback = onCheckCallback;
        SetState(initialState, invokeCallback: false);
    }

    public void SetState(bool selected, bool invokeCallback)
    {
        IsSelected = selected;
        if (Background is not null) Background.Sprite = selected ? onImage : offImage;
        if (invokeCallback) _onCheckCallback?.Invoke(selected);
    }

    protected override void OnClickDetected()
    {
        var accepted = interactable;
        base.OnClickDetected();
        // A switch that is not interactable does not flip either: its press and click are refused.
        if (accepted) SetState(!IsSelected, invokeCallback: true);
    }
}
