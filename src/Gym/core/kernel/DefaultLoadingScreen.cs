using Platform.Hosting;
using System.Collections;
using System.Globalization;
using Platform.Graphics;
using Platform.Injection;
using Platform.UI;
using Tarvolin.Core.Screen;
using Tarvolin.Core.Tasking;

namespace Tarvolin.Core.Kernel;

/// <summary>
/// The loading screen drawn with the canvas UI: a full-screen panel with a title, a progress bar
/// and its percentage, faded in and out. While <see cref="bootTasks"/> has not finished its boot,
/// the bar follows that graph's boot progress; the kernel sets it while a scene loads.
/// </summary>
public class DefaultLoadingScreen : LoadingScreen
{
    /// <summary>Sort order that keeps the screen above every menu.</summary>

    /// <summary>The graph whose boot progress the bar shows while it runs; optional.</summary>
    public TaskManager? bootTasks;

    /// <summary>Seconds of each fade (real time).</summary>
    public float fadeSeconds = 0.25f;

    /// <summary>The text above the bar.</summary>
    public string title = "Loading";

    private Label? _titleLabel;
    private Label? _percentLabel;
    private CanvasGroup? _group;
    private Platform.Routines.Routine? _fade;
    private FrameTime _time = null!;
    private IScreenLayers _layers = null!;

    /// <summary>Takes its services from the scene, before Awake.</summary>
    [Inject]
    public void Load(Kernel kernel, FrameTime time, IScreenLayers layers)
    {
        Kernel = kernel;
        _time = time;
        _layers = layers;
    }

    /// <summary>The screen's root canvas.</summary>
    public Canvas? Root { get; private set; }

    /// <summary>The bar's fill, whose fill amount is the progress.</summary>
    public Image? Fill { get; private set; }

    /// <summary>The percentage text ("42%").</summary>
    public string PercentText => _percentLabel?.Text ?? string.Empty;

    /// <summary>The panel's opacity (0 hidden, 1 shown).</summary>
    public float Opacity => _group?.Alpha ?? 0f;

    protected override void Awake()
    {
        Root = new Canvas("LoadingScreen");
        _layers.Place(Root, ScreenLayer.Cover);
        _group = Root.AddComponent<CanvasGroup>();
        _group.Alpha = 0f;
        Root.SetActive(false);

        var panel = Root.AddChild(new UiElement("Panel"));
        panel.Stretch();
        panel.AddComponent(new Image { Color = Splash.SplashBackdrop.BACKDROP });

        var titleElement = panel.AddChild(new UiElement("Title"));
        titleElement.Place(new System.Numerics.Vector2(0.5f, 0.55f), new System.Numerics.Vector2(800f, 120f));
        _titleLabel = titleElement.AddComponent(new Label { Text = title, FontSize = 64f, Bold = true, Color = Color.White });

        var bar = panel.AddChild(new UiElement("Bar"));
        bar.Place(new System.Numerics.Vector2(0.5f, 0.45f), new System.Numerics.Vector2(720f, 40f));
        bar.AddComponent(new Image { Color = new Color(60, 66, 84), CornerRadius = 20f });

        var fill = bar.AddChild(new UiElement("Fill"));
        fill.Stretch();
        Fill = fill.AddComponent(new Image
        {
            Color = Splash.SplashBackdrop.ACCENT,
            CornerRadius = 20f,
            Type = ImageType.Filled,
            FillMethod = FillMethod.Horizontal,
            FillAmount = 0f,
        });

        var percent = panel.AddChild(new UiElement("Percent"));
        percent.Place(new System.Numerics.Vector2(0.5f, 0.4f), new System.Numerics.Vector2(400f, 60f));
        _percentLabel = percent.AddComponent(new Label { Text = "0%", FontSize = 36f, Color = Color.White });

        // The canvas is on the screen while this object is active, and goes with it.
        SceneObject.AddComponent<SceneCanvas>().Canvas = Root;
    }

    protected override void Start()
    {
        if (_titleLabel is not null) _titleLabel.Text = title;
    }

    protected override void Update()
    {
        if (IsVisible && bootTasks is { bootCompleted: false }) Progress = bootTasks.GetBootProgress();
    }

    protected override void OnProgressChanged(float progress)
    {
        if (Fill is not null) Fill.FillAmount = progress;
        if (_percentLabel is not null) _percentLabel.Text = ((int)MathF.Round(progress * 100f)).ToString(CultureInfo.InvariantCulture) + "%";
    }

    protected override void PlayShowTransition(Action onShown)
    {
        Root?.SetActive(true);
        ReplaceFade(Fade(1f, onShown));
    }

    protected override void PlayHideTransition() => ReplaceFade(Fade(0f, () => Root?.SetActive(false)));

    protected override void SetShownInstantly(bool shown)
    {
        _fade?.Stop();
        _fade = null;
        Root?.SetActive(shown);
        if (_group is not null) _group.Alpha = shown ? 1f : 0f;
    }

    private IEnumerator Fade(float target, Action onDone)
    {
        if (_group is not null)
        {
            var start = _group.Alpha;
            var elapsed = 0f;
            while (fadeSeconds > 0f && elapsed < fadeSeconds)
            {
                yield return null;
                elapsed += _time.UnscaledDeltaTime;
                _group.Alpha = start + (target - start) * Math.Min(1f, elapsed / fadeSeconds);
            }
            _group.Alpha = target;
        }
        onDone();
    }

    private void ReplaceFade(IEnumerator body)
    {
        _fade?.Stop();
        _fade = StartRoutine(body);
    }
}
