using Platform.Graphics;

namespace Platform.UI;

/// <summary>
/// Something an element draws (an <see cref="Image"/> or a <see cref="Label"/>); one per element. A
/// graphic with <see cref="RaycastTarget"/> makes its element's rect receive pointer events.
/// </summary>
public abstract class Graphic : UiComponent
{
    private Color _tint = Color.White;

    /// <summary>The button or toggle whose state this graphic shows, if any.</summary>
    internal Selectable? TintSource;

    /// <summary>The base colour.</summary>
    public Color Color { get; set; } = Color.White;

    private bool _raycastTarget = true;

    /// <summary>Whether the pointer hits this graphic's rect (a change marks the screen, so that a still pointer finds it).</summary>
    public bool RaycastTarget
    {
        get => _raycastTarget;
        set => Set(ref _raycastTarget, value, layout: false);
    }

    /// <summary>
    /// A tint multiplied onto the colour. The target graphic of a button or toggle reads its control's
    /// state tint (hover, press, disabled; canvas groups included) each time it is asked, so it is right
    /// whenever it is drawn; any other graphic keeps the tint set here.
    /// </summary>
    public Color Tint
    {
        get => TintSource is { } source && source.TargetGraphic == this ? source.CurrentTint : _tint;
        set => _tint = value;
    }

    /// <summary>Alpha shortcut over <see cref="Color"/>, 0 to 1 (handy for fades).</summary>
    public float Alpha
    {
        get => Color.A / 255f;
        set => Color = Color with { A = (byte)Math.Clamp(MathF.Round(value * 255f), 0f, 255f) };
    }

    /// <summary>The colour multiplied by the tint.</summary>
    public Color TintedColor => Multiply(Color, Tint);

    protected override void OnAttached()
    {
        // A control added before its graphic shows its state on it from now on.
        if (Element.GetComponent<Selectable>() is { } control && control.TargetGraphic == this) TintSource = control;
    }

    internal static Color Multiply(Color a, Color b) => new(
        (byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));
}
