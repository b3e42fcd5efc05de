using System.Globalization;
using System.Numerics;
using Platform.Graphics;
using Platform.Tweens;
using Platform.UI;
using Tarvolin.Core.Messaging;
using Tarvolin.Core.Screen;
using Tarvolin.Gym.Events;
using Tarvolin.Gym.Models;

namespace Tarvolin.Gym.Evolution.Animation;

/// <summary>
/// The full-screen evolution cinematic, built in code from its authored look: a dimmed backdrop,
/// a burst that grows behind the title, and a flash that hides the change of the gym's visuals.
/// Its steps run on tweens tagged "UI", so pausing the gameplay does not stop it. It puts the game's
/// interface out of the way while it plays and brings the home screen and the top bar back when it
/// has gone. What the subtitle says, and when the interface goes, is the variant's
/// (<see cref="MainEvolutionAnimationView"/>, <see cref="SeasonEvolutionAnimationView"/>).
/// </summary>
public abstract class EvolutionAnimationView
{
    public const string TWEEN_ID = "UI";
    private const float BURST_SIZE = 760f;

    private readonly UiScreen _screen;
    private readonly IScreenLayers _layers;
    private readonly ICinematicUi _ui;
    private readonly IMessageBus? _messageBus;
    protected readonly TweenEngine _tweens;
    protected readonly EvolutionAnimationDef _def;
    protected readonly CinematicServices _services;
    private Canvas? _canvas;
    private CanvasGroup? _group;
    private UiElement? _burst;
    private UiElement? _texts;
    private Image? _flash;
    private Label? _subtitle;
    private Label? _detail;

    protected EvolutionAnimationView(UiScreen screen, IScreenLayers layers, ICinematicUi ui, TweenEngine tweens, EvolutionAnimationDef def,
        IMessageBus? messageBus, CinematicServices? services = null)
    {
        _messageBus = messageBus;
        _services = services ?? CinematicServices.None;
        _screen = screen;
        _layers = layers;
        _ui = ui;
        _tweens = tweens;
        _def = def;
    }

    public bool IsShown { get; private set; }

    /// <summary>The line under the title as it reads now.</summary>
    public string SubtitleText => _subtitle?.Text ?? "";
    public string DetailText => _detail?.Text ?? "";

    /// <summary>Whether the interface goes as the cinematic is shown (else at the change of visuals).</summary>
    protected abstract bool HidesUiAtShow { get; }

    /// <summary>Seconds the result stays on screen after the change.</summary>
    protected virtual float HoldSeconds => Math.Max(0f, _def.holdSeconds);

    /// <summary>The variant's step as the cinematic starts (the subtitle's first text).</summary>
    protected abstract void StartAnimationInternal(GymModel gym);

    /// <summary>The variant's step right after the gym's visuals changed.</summary>
    protected virtual void ChangeVisualsInternal(GymModel gym) { }

    /// <summary>The variant's step when the cinematic is taken away.</summary>
    protected virtual void DisposeInternal() { }

    protected void SetSubtitle(string text)
    {
        if (_subtitle is not null) _subtitle.Text = text;
    }

    protected void SetDetail(string text)
    {
        if (_detail is not null) _detail.Text = text;
    }

    /// <summary>Read once the view is made (the main gym's name format).</summary>
    protected virtual void InitializeInternal() { }

    /// <summary>As the view comes: the stinger, the music paused.</summary>
    protected virtual void PreShowInternal() { }

    /// <summary>Builds the canvas (hidden).</summary>
    public void Initialize()
    {
        _canvas = new Canvas(nameof(EvolutionAnimationView));
        _layers.Place(_canvas, ScreenLayer.Cinematic);
        _canvas.Scaler.ReferenceResolution = new Vector2(1080f, 1920f);
        _canvas.Scaler.MatchWidthOrHeight = 0.5f;
        var root = UiBuilder.Panel(_canvas, "Backdrop");
        root.AddComponent(new Image { Color = Colour(_def.backdrop, new Color(20, 26, 44, 240)) });
        _group = root.AddComponent(new CanvasGroup { Alpha = 0f, BlocksRaycasts = true });
        var accent = Colour(_def.accent, new Color(255, 138, 36));
        _burst = UiBuilder.Image(root, "Burst", new Vector2(0.5f, 0.55f), new Vector2(BURST_SIZE, BURST_SIZE), accent with { A = 90 }, cornerRadius: BURST_SIZE / 2f).Element;
        UiBuilder.Image(_burst, "Core", new Vector2(0.5f, 0.5f), new Vector2(BURST_SIZE * 0.62f, BURST_SIZE * 0.62f), accent with { A = 160 }, cornerRadius: BURST_SIZE * 0.31f);
        _texts = UiBuilder.Panel(root, "Texts");
        Text(_texts, "Title", _def.title, 92f, accent, new Vector2(0f, 380f), bold: true);
        _subtitle = Text(_texts, "Subtitle", "", 76f, Color.White, new Vector2(0f, -30f), bold: true);
        _detail = Text(_texts, "Detail", "", 72f, new Color(255, 244, 214), new Vector2(0f, -150f), bold: true);
        Text(_texts, "Caption", _def.caption, 40f, new Color(214, 220, 236), new Vector2(0f, -420f));
        _flash = UiBuilder.Image(root, "Flash", new Vector2(0.5f, 0.5f), new Vector2(4000f, 4000f), Colour(_def.flash, Color.White) with { A = 0 });
        _flash.RaycastTarget = false;
        InitializeInternal();
    }

    /// <summary>Puts the canvas on the screen, transparent, the burst small; the interface goes now when the variant says so.</summary>
    public void PreShow()
    {
        if (_canvas is null || IsShown) return;
        IsShown = true;
        _group!.Alpha = 0f;
        _burst!.LocalScale = new Vector2(0.2f, 0.2f);
        _texts!.LocalScale = new Vector2(0.6f, 0.6f);
        _screen.AddCanvas(_canvas);
        PreShowInternal();
        if (HidesUiAtShow) _ui.HideAllUI();
    }

    /// <summary>Fades the backdrop in.</summary>
    public void Show()
    {
        if (_group is not null) _tweens.FadeTo(_group, 1f, 0.3f).SetId(TWEEN_ID);
    }

    /// <summary>
    /// The burst grows and the flash covers the screen; at its peak <paramref name="onChangeVisuals"/>
    /// runs (the gym's new look is put in place), the flash clears on the new title, which holds, then
    /// <paramref name="onFinished"/>.
    /// </summary>
    public void StartAnimation(GymModel gym, Action onChangeVisuals, Action onFinished)
    {
        StartAnimationInternal(gym);
        _tweens.Sequence().SetId(TWEEN_ID)
            .Append(_tweens.ScaleTo(_burst!, Vector2.One, 0.6f).SetEase(Ease.OutBack))
            .Join(_tweens.FadeTo(_flash!, 1f, 0.6f).SetEase(Ease.InQuad))
            .AppendCallback(() =>
            {
                if (!HidesUiAtShow) _ui.HideAllUI();
                onChangeVisuals();
                ChangeVisualsInternal(gym);
            })
            .Append(_tweens.FadeTo(_flash!, 0f, 0.45f).SetEase(Ease.OutQuad))
            .Join(_tweens.ScaleTo(_texts!, Vector2.One, 0.45f).SetEase(Ease.OutBack))
            .AppendInterval(HoldSeconds)
            .AppendCallback(onFinished);
    }

    /// <summary>Fades the cinematic out.</summary>
    public void Hide()
    {
        if (_group is not null) _tweens.FadeTo(_group, 0f, 0.25f).SetId(TWEEN_ID);
    }

    /// <summary>Takes the canvas off the screen, brings the home screen and the top bar back, then tells the bus the cinematic is over.</summary>
    public void PostHide()
    {
        if (!RemoveCanvas()) return;
        _ui.ShowHomeScreenAndHeader();
        _messageBus?.Notify(new EvolutionTutorialFinishedEvent());
        _services.Music?.ResumeMusic();
    }

    public void Dispose()
    {
        DisposeInternal();
        RemoveCanvas();
        _canvas = null;
    }

    private bool RemoveCanvas()
    {
        if (_canvas is null || !IsShown) return false;
        IsShown = false;
        _screen.RemoveCanvas(_canvas);
        return true;
    }

    private static Label Text(UiElement parent, string name, string text, float size, Color color, Vector2 position, bool bold = false)
    {
        var label = UiBuilder.Label(parent, name, text, new Vector2(0.5f, 0.55f), new Vector2(1000f, size * 1.6f), size, color, position);
        label.Alignment = TextAlignment.Center;
        label.Bold = bold;
        label.RaycastTarget = false;
        return label;
    }

    private static Color Colour(string hex, Color fallback) => Color.FromHex(hex) ?? fallback;
}
