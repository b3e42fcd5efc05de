/*
 * The constructor builds the splash's whole element tree once and exposes the parts that change
 * later, such as texts, bar fill and popups, as get-only properties. Elements are added from back
 * to front: backdrop, labels and bar, enter button, error popup, then the forced-update dimmer and
 * its popup, so reordering the calls changes what covers what. AddLabel and AddPopup build the
 * repeated pieces. Both popups and the dimmer start switched off, and the code that runs the
 * splash has to activate them and fill in the empty texts.
 */
using System.Numerics;
using Platform.Graphics;
using Platform.UI;

namespace Tarvolin.Core.Kernel.Splash;

/// <summary>
/// The splash's canvas: the game's title and tagline at the top, a rounded orange progress bar
/// with its status line, the bundle download line, the version and user id at the bottom, the
/// (hidden) enter button and the error and forced-update popups. The panel is opaque: it covers the
/// whole screen, the game loading behind it included, and shows the splash's world backdrop as a
/// picture at its back.
/// </summary>
public sealed class SplashScreenLayout
{
    /// <summary>Canvas units: the portrait phone layout the game's UI is designed in.</summary>
    public static readonly Vector2 REFERENCE_RESOLUTION = new(1080f, 1920f);

    public const string TITLE = "GYM GAME";
    public const string TAGLINE = "Build it. Grow it. Lift it.";

    private static readonly Color BAR_TRACK = new(52, 58, 78);
    private static readonly Color SOFT_TEXT = new(150, 160, 186);
    private static readonly Color FAINT_TEXT = new(110, 118, 140);
    /// <summary>
    /// The fourth value is alpha: 245 of 255 leaves the popups about 96% opaque.
    /// </summary>
    private static readonly Color POPUP = new(40, 44, 60, 245);

    public SplashScreenLayout(string canvasName)
    {
        Root = new Canvas(canvasName);
        Root.Scaler.ReferenceResolution = REFERENCE_RESOLUTION;
        // Halfway between matching width and matching height, so a screen that is not 9:16 is
        // scaled by a compromise between the two.
        Root.Scaler.MatchWidthOrHeight = 0.5f;
        Group = Root.AddComponent<CanvasGroup>();

        var panel = Root.AddChild(new UiElement("Panel"));
        panel.Stretch();
        Panel = panel.AddComponent(new Image { Color = SplashBackdrop.BACKDROP });
        var picture = panel.AddChild(new UiElement("Backdrop"));
        picture.Stretch();
        // The picture fills the panel but takes no pointer hits.
        Backdrop = picture.AddComponent(new RawImage { RaycastTarget = false });

        // Place is given the anchor as a fraction of the parent, the size, the pivot and an
        // optional offset from the anchor, with Y pointing up.
        AddLabel(panel, "Title", TITLE, 132f, Color.White, bold: true)
            .Place(new Vector2(0.5f, 0.78f), new Vector2(1000f, 170f), new Vector2(0.5f, 0.5f));
        // Shares the title's anchor and hangs below it: the title reaches 85 units under the
        // anchor and the tagline starts at 130 - 35 = 95, leaving a gap of 10. Resizing either one
        // means adjusting the offset.
        AddLabel(panel, "Tagline", TAGLINE, 46f, SOFT_TEXT, bold: false)
            .Place(new Vector2(0.5f, 0.78f), new Vector2(1000f, 70f), new Vector2(0.5f, 0.5f), new Vector2(0f, -130f));

        var bar = panel.AddChild(new UiElement("Bar"));
        bar.Place(new Vector2(0.5f, 0.22f), new Vector2(760f, 48f), new Vector2(0.5f, 0.5f));
        bar.AddComponent(new Image { Color = BAR_TRACK, CornerRadius = 24f });
        var fill = bar.AddChild(new UiElement("Fill"));
        // The inset of 6 on each side leaves a fill 48 - 12 = 36 units high, so its radius of 18
        // is exactly half its height, just as 24 is for the track. Change height, inset and radii
        // together or the rounded ends stop matching.
        fill.Stretch(6f, 6f, 6f, 6f);
        Fill = fill.AddComponent(new Image
        {
            Color = SplashBackdrop.ACCENT,
            CornerRadius = 18f,
            Type = ImageType.Filled,
            FillMethod = FillMethod.Horizontal,
            FillAmount = 0f,
        });

        var status = AddLabel(panel, "Status", "", 40f, SOFT_TEXT, bold: false);
        status.Place(new Vector2(0.5f, 0.22f), new Vector2(760f, 60f), new Vector2(0.5f, 0.5f), new Vector2(0f, -70f));
        Status = status.GetComponent<Label>()!;
        var downloading = AddLabel(panel, "Downloading", "", 34f, SOFT_TEXT, bold: false);
        downloading.Place(new Vector2(0.5f, 0.22f), new Vector2(900f, 60f), new Vector2(0.5f, 0.5f), new Vector2(0f, -130f));
        Downloading = downloading.GetComponent<Label>()!;

        var version = AddLabel(panel, "Version", "", 30f, FAINT_TEXT, bold: false);
        // Anchor and pivot both sit on the bottom edge, so offsets count up from there: the user
        // id covers 36 to 80 and the version 86 to 136, whatever the screen's height.
        version.Place(new Vector2(0.5f, 0f), new Vector2(600f, 50f), new Vector2(0.5f, 0f), new Vector2(0f, 86f));
        Version = version.GetComponent<Label>()!;
        var userId = AddLabel(panel, "UserId", "", 26f, FAINT_TEXT, bold: false);
        userId.Place(new Vector2(0.5f, 0f), new Vector2(900f, 44f), new Vector2(0.5f, 0f), new Vector2(0f, 36f));
        UserId = userId.GetComponent<Label>()!;

        // Unlike the popups, the button is not switched off here, so it stays active until other
        // code hides it.
        EnterButton = panel.AddChild(new UiElement("EnterButton"));
        EnterButton.Place(new Vector2(0.5f, 0.36f), new Vector2(420f, 110f), new Vector2(0.5f, 0.5f));
        EnterButton.AddComponent(new Image { Color = new Color(80, 170, 90), CornerRadius = 28f });
        Button = EnterButton.AddComponent(new Button());
        AddLabel(EnterButton, "Text", "ENTER", 48f, Color.White, bold: true).Stretch();

        // Added before the forced-update dimmer, so an open error popup is dimmed along with the
        // rest.
        ErrorPopup = AddPopup(panel, "ErrorPopup", out var errorText);
        ErrorText = errorText;
        // The forced-update popup dims everything behind it.
        ForcedUpdateBackground = panel.AddChild(new UiElement("ForcedUpdateBackground"));
        ForcedUpdateBackground.Stretch();
        ForcedUpdateBackground.AddComponent(new Image { Color = new Color(0, 0, 0, 170) });
        // The dimmer and the forced-update popup are siblings, so this group's opacity does not
        // affect the popup, and each of the two must be activated on its own.
        ForcedUpdateBackgroundGroup = ForcedUpdateBackground.AddComponent<CanvasGroup>();
        ForcedUpdateBackground.SetActive(false);
        ForcedUpdatePopup = AddPopup(panel, "ForcedUpdatePopup", out var updateText);
        ForcedUpdateText = updateText;
        // The text leaves the popup's lower part to the button that takes the player to the store.
        updateText.Element.Place(new Vector2(0.5f, 1f), new Vector2(840f, 270f), new Vector2(0.5f, 1f), new Vector2(0f, -20f));
        var download = ForcedUpdatePopup.AddChild(new UiElement("DownloadButton"));
        // The button covers 30 to 130 units from the popup's bottom. The text placed above ends 20
        // + 270 = 290 below the top of the 440-high popup, which is 150 from the bottom, so 20
        // units stay free between them.
        download.Place(new Vector2(0.5f, 0f), new Vector2(420f, 100f), new Vector2(0.5f, 0f), new Vector2(0f, 30f));
        download.AddComponent(new Image { Color = new Color(80, 170, 90), CornerRadius = 28f });
        DownloadButton = download.AddComponent(new Button());
        var downloadText = AddLabel(download, "Text", "", 44f, Color.White, bold: true);
        downloadText.Stretch();
        DownloadText = downloadText.GetComponent<Label>()!;
    }

    public Canvas Root { get; }

    /// <summary>The splash's opacity.</summary>
    public CanvasGroup Group { get; }

    /// <summary>The full-screen panel, opaque.</summary>
    public Image Panel { get; }

    /// <summary>The picture of the splash's world backdrop, at the back of the panel.</summary>
    public RawImage Backdrop { get; }

    public Image Fill { get; }
    public Label Status { get; }
    public Label Downloading { get; }
    public Label Version { get; }
    public Label UserId { get; }
    public UiElement EnterButton { get; }
    public Button Button { get; }
    public UiElement ErrorPopup { get; }
    public Label ErrorText { get; }
    public UiElement ForcedUpdateBackground { get; }
    public CanvasGroup ForcedUpdateBackgroundGroup { get; }
    public UiElement ForcedUpdatePopup { get; }
    public Label ForcedUpdateText { get; }
    public Button DownloadButton { get; }
    public Label DownloadText { get; }

    /// <summary>
    /// Returns the element, not the label, so callers can chain Place or Stretch; those that need
    /// the label fetch it with GetComponent, which finds the one just added. Labels ignore raycasts
    /// so that a press on a button's caption reaches the button.
    /// </summary>
    private static UiElement AddLabel(UiElement parent, string name, string text, float size, Color color, bool bold)
    {
        var element = parent.AddChild(new UiElement(name));
        element.AddComponent(new Label
        {
            Text = text,
            FontSize = size,
            Color = color,
            Bold = bold,
            Alignment = TextAlignment.Center,
            RaycastTarget = false,
        });
        return element;
    }

    /// <summary>
    /// The text is inset by 30 on each side, giving 840 by 380 units inside the 900 by 440 popup; a
    /// popup that needs room for more must place its text again, as the forced-update one does. The
    /// popup is returned inactive.
    /// </summary>
    private static UiElement AddPopup(UiElement parent, string name, out Label text)
    {
        var popup = parent.AddChild(new UiElement(name));
        popup.Place(new Vector2(0.5f, 0.5f), new Vector2(900f, 440f), new Vector2(0.5f, 0.5f));
        popup.AddComponent(new Image { Color = POPUP, CornerRadius = 32f });
        var label = AddLabel(popup, "Text", "", 44f, Color.White, bold: false);
        label.Stretch(30f, 30f, 30f, 30f);
        text = label.GetComponent<Label>()!;
        popup.SetActive(false);
        return popup;
    }
}
