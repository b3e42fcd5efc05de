using System.Numerics;
using Platform.Graphics;
using Platform.UI;
using Tarvolin.UI.Framework.Theme;
using Tarvolin.UI.Shell.Bases;

namespace Tarvolin.UI.Shell.Popups;

/// <summary>The spinner shown while a purchase, a video reward or another server exchange is pending. It turns while it is the top menu.</summary>
public sealed class WaitingServerResponsePopup : GymPopup
{
    public const string WAITING_KEY = "UI_WAITING_SERVER";
    private const int DOTS = 10;
    private const float RADIUS = 90f;

    private readonly Image[] _dots = new Image[DOTS];
    private UiElement? _icon;

    public WaitingServerResponsePopup() => CanBeClosedManually = false;

    /// <summary>Degrees per second.</summary>
    public float spinSpeed { get; set; } = 270f;

    /// <summary>The spinner's turn about its z axis, in degrees (it decreases: the spinner turns clockwise).</summary>
    public float IconRotationZ { get; private set; }

    protected override Vector2 PanelSize => new(520f, 520f);

    protected override void BuildContent(MenuBuilder build, UiElement panel)
    {
        _icon = panel.AddChild(new UiElement("WaitingIcon"));
        _icon.Place(new Vector2(0.5f, 0.58f), new Vector2(RADIUS * 2.6f, RADIUS * 2.6f), new Vector2(0.5f, 0.5f), Vector2.Zero);
        for (var i = 0; i < DOTS; i++)
        {
            // A tail of fading, shrinking dots behind the leading one.
            var share = 1f - i / (float)DOTS;
            var size = 22f + 20f * share;
            _dots[i] = UiBuilder.Image(_icon, "Dot", new Vector2(0.5f, 0.5f), new Vector2(size, size),
                new Color(255, 138, 36, (byte)(60 + 195 * share)), default, size * 0.5f);
            _dots[i].RaycastTarget = false;
        }
        PlaceDots();
        var caption = PopupContent.Body(build, Ui!, panel, WAITING_KEY, 40f);
        var label = caption.Element.GetComponent<Label>()!;
        label.Alignment = TextAlignment.Center;
        caption.Element.Stretch(30f, 40f, 30f, 380f);
    }

    protected override void TickInternal(float deltaTime)
    {
        IconRotationZ -= spinSpeed * deltaTime;
        PlaceDots();
    }

    private void PlaceDots()
    {
        for (var i = 0; i < DOTS; i++)
        {
            // Degrees, counter-clockwise from the top; the dots trail the turn.
            var angle = (IconRotationZ + 90f + i * 30f) * MathF.PI / 180f;
            _dots[i].Element.AnchoredPosition = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * RADIUS;
        }
    }
}
