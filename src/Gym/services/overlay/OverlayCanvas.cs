using System.Numerics;
using Platform.Graphics;
using Platform.UI;
using Tarvolin.Core.Screen;

namespace Tarvolin.Services.Overlay;

/// <summary>
/// The look shared by the services' in-window stand-ins (the video overlay, the store dialog): a
/// canvas over the game in the portrait layout, a dimmed backdrop that swallows touches, and
/// helpers for the card, texts and buttons. Shown by adding it to the screen, hidden by removing it.
/// </summary>
public sealed class OverlayCanvas
{
    public static readonly Vector2 REFERENCE_RESOLUTION = new(1080f, 1920f);
    public static readonly Color CARD = new(36, 40, 56, 250);
    public static readonly Color SOFT_TEXT = new(170, 178, 200);
    public static readonly Color ACCENT = new(255, 138, 36);
    public static readonly Color GOOD = new(80, 170, 90);
    public static readonly Color QUIET = new(84, 90, 112);

    private readonly UiScreen _screen;

    /// <summary>An overlay on <paramref name="layer"/> of the screen, <paramref name="step"/> ranking it among that layer's canvases.</summary>
    public OverlayCanvas(UiScreen screen, IScreenLayers layers, string name, ScreenLayer layer, int step, Color backdrop)
    {
        _screen = screen;
        Root = new Canvas(name);
        layers.Place(Root, layer, step);
        Root.Scaler.ReferenceResolution = REFERENCE_RESOLUTION;
        // Its cards are laid out for the portrait reference and fit any window whole, a landscape one included.
        Root.Scaler.Mode = CanvasScaleMode.Expand;
        Backdrop = UiBuilder.Panel(Root, "Backdrop");
        Backdrop.AddComponent(new Image { Color = backdrop });
    }

    public Canvas Root { get; }

    /// <summary>The full-screen backdrop; everything of the overlay goes inside it.</summary>
    public UiElement Backdrop { get; }

    public bool IsShown { get; private set; }

    public void Show()
    {
        if (IsShown) return;
        IsShown = true;
        _screen.AddCanvas(Root);
    }

    public void Hide()
    {
        if (!IsShown) return;
        IsShown = false;
        _screen.RemoveCanvas(Root);
    }

    /// <summary>A rounded card centred at a height fraction of the screen.</summary>
    public UiElement Card(string name, Vector2 size, float heightFraction = 0.5f, Color? color = null) =>
        UiBuilder.Image(Backdrop, name, new Vector2(0.5f, heightFraction), size, color ?? CARD, cornerRadius: 36f).Element;

    /// <summary>A centred text at a position from the parent's centre.</summary>
    public static Label Text(UiElement parent, string name, string text, float fontSize, Color color, Vector2 position, float width = 820f, bool bold = false)
    {
        var label = UiBuilder.Label(parent, name, text, new Vector2(0.5f, 0.5f), new Vector2(width, fontSize * 1.6f), fontSize, color, position);
        label.Alignment = TextAlignment.Center;
        label.Bold = bold;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A button with a bold centred caption.</summary>
    public static Button Button(UiElement parent, string name, string caption, Vector2 size, Color color, Vector2 position)
    {
        var button = UiBuilder.Button(parent, name, caption, new Vector2(0.5f, 0.5f), size, color, position, cornerRadius: size.Y * 0.3f);
        if (button.Element.Find("Label")?.GetComponent<Label>() is { } label)
        {
            label.Bold = true;
            label.Alignment = TextAlignment.Center;
            label.FontSize = Math.Min(46f, size.Y * 0.42f);
        }
        return button;
    }
}
