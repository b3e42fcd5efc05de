/*
 * Builds the dialog once, hidden, and then drives it with tweens. Show either slides the box in or
 * swaps the line of a visible box, and both ways end in ShowLine, which types the text. Hide
 * slides the box out and deactivates the root. Three flags carry the state between them:
 * IsChangingVisibility blocks taps, IsPlayingLine makes a tap complete the typing, and IsVisible
 * decides which way Show takes. They change inside tween callbacks, so the order of the statements
 * there matters.
 */
using System.Numerics;
using Platform.Graphics;
using Platform.Localization;
using Platform.Tweens;
using Platform.UI;
using Tarvolin.Tutorial.Systems;
using Tarvolin.UI.Framework;

namespace Tarvolin.Tutorial.Overlay;

/// <summary>
/// The guide's dialog: a box at the bottom of the screen with the guide's face and a line typed out character by
/// character, over a full-screen button ("TutorialBackgroundButton") whose tap continues. A tap while the box moves is
/// ignored, a tap while a line types shows it whole, and a tap on a whole line dismisses it.
/// </summary>
public sealed class TutorialDialog
{
    public const string TWEEN_ID = "UI";
    public const float CHARACTERS_PER_SECOND = 45f;
    public const float BOX_WIDTH = 1000f;
    public const float BOX_HEIGHT = 380f;
    public const float TEXT_WIDTH = 700f;
    public const float TEXT_HEIGHT = 250f;
    public const float TEXT_SIZE = 40f;
    /// <summary>
    /// How far below its resting height of 240 the box starts and ends: 240 - 500 = -260.
    /// </summary>
    private const float SLIDE = 500f;

    private readonly UiContext _ui;
    private readonly UiElement _root;
    private readonly UiElement _box;
    private readonly CanvasGroup _boxGroup;
    private readonly CanvasGroup _lineGroup;
    private readonly Label _line;
    private readonly Image _face;
    private static readonly Color DARK = new(40, 30, 30);
    private readonly Image _mouth;
    private Tween? _typing;
    /// <summary>
    /// The line being typed; the typing tween reads this field, not a copy, on each step and on
    /// completion.
    /// </summary>
    private string _fullText = "";

    public TutorialDialog(UiElement parent, UiContext ui)
    {
        _ui = ui;
        _root = UiBuilder.Panel(parent, "TutorialDialog");
        var background = UiBuilder.Panel(_root, TutorialSystem.DIALOG_BACKGROUND_BUTTON);
        // Zero alpha keeps the full-screen button invisible over the game.
        background.AddComponent(new Image { Color = new Color(0, 0, 0, 0) });
        background.AddComponent(new Button()).OnClick.AddListener(Continue);
        var theme = ui.Theme;
        _box = UiBuilder.Image(_root, "Box", new Vector2(0.5f, 0f), new Vector2(BOX_WIDTH, BOX_HEIGHT), theme.PanelRaised, new Vector2(0f, 240f), theme.PanelRadius).Element;
        // The box and its parts are not raycast targets, so a tap on them reaches the background
        // button and continues too.
        _box.GetComponent<Image>()!.RaycastTarget = false;
        _boxGroup = _box.AddComponent(new CanvasGroup { Alpha = 0f, BlocksRaycasts = false });
        _face = UiBuilder.Image(_box, "Face", new Vector2(0f, 0.5f), new Vector2(200f, 200f), theme.Accent, new Vector2(40f, 20f), 100f);
        _face.RaycastTarget = false;
        foreach (var x in new[] { -40f, 40f })
            UiBuilder.Image(_face.Element, "Eye", new Vector2(0.5f, 0.5f), new Vector2(26f, 26f), DARK, new Vector2(x, 25f), 13f).RaycastTarget = false;
        _mouth = UiBuilder.Image(_face.Element, "Mouth", new Vector2(0.5f, 0.5f), new Vector2(70f, 12f), DARK, new Vector2(0f, -40f), 6f);
        _mouth.RaycastTarget = false;
        var name = UiBuilder.Label(_box, "Name", "COACH", new Vector2(0f, 0.5f), new Vector2(200f, 50f), theme.CaptionSize, theme.Accent, new Vector2(40f, -115f));
        name.Bold = true;
        name.RaycastTarget = false;
        var lineHolder = UiBuilder.Panel(_box, "Line");
        _lineGroup = lineHolder.AddComponent(new CanvasGroup { Alpha = 1f, BlocksRaycasts = false });
        _line = UiBuilder.Label(lineHolder, "Text", "", new Vector2(0f, 0.5f), new Vector2(TEXT_WIDTH, TEXT_HEIGHT), TEXT_SIZE, theme.Text, new Vector2(270f, 0f));
        _line.Alignment = TextAlignment.TopLeft;
        _line.WordWrap = true;
        _line.RaycastTarget = false;
        _root.SetActive(false);
    }

    /// <summary>Runs when the player dismisses a whole line (the script's callback, set before each line).</summary>
    public Action? LineDismissed { get; set; }

    /// <summary>
    /// Raised when the typing tween completes, whether it ran to its end or a tap or a new line
    /// completed it early.
    /// </summary>
    public event Action? OnLineFinishedDisplaying;

    public event Action? OnClose;

    /// <summary>
    /// Turns true only when the slide-in has ended and false only when the slide-out has, so it
    /// stays true during a line swap.
    /// </summary>
    public bool IsVisible { get; private set; }

    /// <summary>
    /// Also true for the 0.2 seconds of a line swap, though the box itself stands still then.
    /// </summary>
    public bool IsChangingVisibility { get; private set; }

    public bool IsPlayingLine { get; private set; }

    /// <summary>What the box shows now (part of the line while it types).</summary>
    public string ShownText => _line.Text;

    public DialogFace Face { get; private set; }

    /// <summary>Shows a line: the box slides in when hidden; a shown box swaps its line.</summary>
    public void Show(string messageKey, string sheet, DialogFace face)
    {
        _ui.Sounds?.PlaySound("dialog_appear");
        // Without a localization service the key itself is shown.
        var text = _ui.Localization?.Get(messageKey, sheet) ?? messageKey;
        if (IsVisible)
        {
            // The old line is hidden by its group's alpha while the box stays; the new text is put
            // in before the alpha returns, so the old one does not flash up.
            _lineGroup.Alpha = 0f;
            IsChangingVisibility = true;
            _ui.Tweens.Sequence().SetId(TWEEN_ID).AppendInterval(0.2f).AppendCallback(() =>
            {
                PlayVoice(face);
                IsChangingVisibility = false;
                ShowLine(text, face);
                _lineGroup.Alpha = 1f;
            });
            return;
        }
        IsChangingVisibility = true;
        SetFace(face);
        _root.SetActive(true);
        _line.Text = "";
        // The start pose is set on each slide-in, since the constructor leaves the box at its
        // resting height.
        _boxGroup.Alpha = 0f;
        _box.AnchoredPosition = new Vector2(0f, 240f - SLIDE);
        _ui.Tweens.Sequence().SetId(TWEEN_ID)
            .Append(_ui.Tweens.MoveAnchoredYTo(_box, 240f, 0.2f).SetEase(Ease.Linear))
            .Join(_ui.Tweens.FadeTo(_boxGroup, 1f, 0.1f))
            .AppendCallback(() =>
            {
                PlayVoice(face);
                IsChangingVisibility = false;
                IsVisible = true;
                ShowLine(text, face);
            });
    }

    /// <summary>
    /// The fade starts 0.1 seconds into the 0.2 second slide and lasts 0.1, so both end together,
    /// and only then is the root deactivated.
    /// </summary>
    public void Hide(Action? onFinished)
    {
        _ui.Sounds?.PlaySound("dialog_disappear");
        IsChangingVisibility = true;
        _ui.Tweens.Sequence().SetId(TWEEN_ID)
            .Append(_ui.Tweens.MoveAnchoredYTo(_box, 240f - SLIDE, 0.2f).SetEase(Ease.Linear))
            .Insert(0.1f, _ui.Tweens.FadeTo(_boxGroup, 0f, 0.1f))
            .AppendCallback(() =>
            {
                // The flags are reset before OnClose and onFinished run, so a callback that calls
                // Show at once gets the slide-in and not a line swap.
                IsChangingVisibility = false;
                _line.Text = "";
                IsVisible = false;
                _root.SetActive(false);
                OnClose?.Invoke();
                onFinished?.Invoke();
            });
    }

    /// <summary>A tap on the background.</summary>
    public void Continue()
    {
        if (IsChangingVisibility) return;
        // Completing the tween runs its OnComplete, which writes the full text and clears
        // IsPlayingLine; the next tap then reaches LineDismissed.
        if (IsPlayingLine) _typing?.Complete();
        else if (IsVisible) LineDismissed?.Invoke();
    }

    private void ShowLine(string text, DialogFace face)
    {
        // A line still typing is completed before _fullText changes. Done later, its completion
        // would write the new text at once and clear IsPlayingLine while the new line types.
        if (IsPlayingLine) _typing?.Complete();
        _fullText = text;
        _line.Text = "";
        SetFace(face);
        IsPlayingLine = true;
        var length = text.Length;
        var shown = 0f;
        // Tweens a character count from 0 to the length at a steady rate: 90 characters at 45 per
        // second take 2 seconds. A value of 12.6 shows 13 characters, and the clamp keeps the
        // slice within the text.
        _typing = _ui.Tweens.To(() => shown, v =>
            {
                shown = v;
                _line.Text = _fullText[..Math.Clamp((int)MathF.Round(v), 0, _fullText.Length)];
            }, length, length / CHARACTERS_PER_SECOND)
            .SetEase(Ease.Linear).SetId(TWEEN_ID)
            .OnComplete(() =>
            {
                _line.Text = _fullText;
                IsPlayingLine = false;
                OnLineFinishedDisplaying?.Invoke();
            });
    }

    private void SetFace(DialogFace face)
    {
        Face = face;
        // The mouth tells the faces apart: shut, open, a wide smile, a small shy one, a tight angry line on a red face.
        (_mouth.Element.SizeDelta, _mouth.CornerRadius) = face switch
        {
            DialogFace.MouthOpened => (new Vector2(46f, 40f), 20f),
            DialogFace.Smile => (new Vector2(90f, 26f), 13f),
            DialogFace.Shy => (new Vector2(34f, 10f), 5f),
            DialogFace.Angry => (new Vector2(80f, 10f), 2f),
            _ => (new Vector2(70f, 12f), 6f),
        };
        // Set on each call, so the accent colour comes back after an angry face.
        _face.Color = face == DialogFace.Angry ? new Color(214, 82, 64) : _ui.Theme.Accent;
    }

    private void PlayVoice(DialogFace face) => _ui.Sounds?.PlaySound(face switch
    {
        DialogFace.MouthOpened => "voice_mouth_opened",
        DialogFace.Smile => "voice_smile",
        DialogFace.Shy => "voice_shy",
        DialogFace.Angry => "voice_angry",
        _ => "voice_mouth_closed",
    });
}
