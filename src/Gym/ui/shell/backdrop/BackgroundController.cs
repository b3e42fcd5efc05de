using System.Numerics;
using Platform.Graphics;
using Platform.Hosting;
using Platform.Injection;
using Platform.Scenes;
using Platform.Tweens;
using Platform.UI;
using Tarvolin.Core.Data;
using Tarvolin.Gym.Neighbours;

namespace Tarvolin.UI.Shell.Backdrop;

/// <summary>
/// The backdrop every full-screen menu shares, on its own canvas just under the menus: a full-screen colour, a
/// band of headwaves at the top, a header strip and eight scrolling pattern layers. A theme (background type and
/// parallax type) picks the colours, the wave variant and position and the pattern; showing it again with another
/// theme cross-fades to it. The menus' recipes put <see cref="Show"/> and <see cref="Hide"/> into their transitions.
/// </summary>
public sealed partial class BackgroundController : Component
{
    public const string OBJECT_NAME = "MenuBackdrop";
    public const int SORT_ORDER = Tarvolin.UI.Shell.Layers.ScreenLayers.MENU_BACKDROP;
    public const float WAVES_NORMAL_POS_Y = 0f;
    public const float WAVES_MANAGER_POS_Y = -300f;
    public static readonly Vector2 WAVES_NORMAL_ALPHA = new(1f, 1f);
    public static readonly Vector2 WAVES_MANAGER_ALPHA = new(0.8f, 0f);
    public const string NOADS_BACKGROUND_VARIABLE = "noads_background_color";
    public const string NOADS_PARALLAX_VARIABLE = "noads_parallax_color";

    private IColorLibrary _colorLibrary = new ColorLibrary();
    private ISeasonSystem? _seasonSystem;
    private IGameDynamicModel? _gameDynamicModel;
    private Canvas? _canvas;
    private bool _contentActive;
    private TweenEngine _tweens = null!;
    private ScreenInfo _screen = null!;

    /// <summary>The tweens of its cross-fades and scrolling layers, the screen the layers tile, and the theme's sources.</summary>
    [Inject]
    public void Load(TweenEngine tweens, ScreenInfo screen, IColorLibrary? colorLibrary, ISeasonSystem? seasonSystem, IGameDynamicModel? gameDynamicModel)
    {
        _tweens = tweens;
        _screen = screen;
        if (colorLibrary is not null) _colorLibrary = colorLibrary;
        _seasonSystem = seasonSystem;
        _gameDynamicModel = gameDynamicModel;
    }

    public UiElement Content { get; private set; } = null!;
    public UiElement Headwaves { get; private set; } = null!;
    public CanvasGroup HeadwaveStrong { get; private set; } = null!;
    public CanvasGroup HeadwaveStrongYellow { get; private set; } = null!;
    public CanvasGroup HeadwaveLightYellow { get; private set; } = null!;
    public CanvasGroup HeadwaveStrongPink { get; private set; } = null!;
    public CanvasGroup HeadwaveLightPink { get; private set; } = null!;
    public CanvasGroup HeadwaveSoft { get; private set; } = null!;
    public CanvasGroup Background { get; private set; } = null!;
    public Image BackgroundImage { get; private set; } = null!;
    public Image HeaderImage { get; private set; } = null!;
    public BackgroundParallax Parallax { get; private set; } = null!;
    public BackgroundParallax SeasonParallax { get; private set; } = null!;
    public BackgroundParallax ChineseSaleParallax { get; private set; } = null!;
    public BackgroundParallax LoveParallax { get; private set; } = null!;
    public BackgroundParallax SpringParallax { get; private set; } = null!;
    public BackgroundParallax EasterParallax { get; private set; } = null!;
    public BackgroundParallax SummerParallax { get; private set; } = null!;
    public BackgroundParallax FireworksParallax { get; private set; } = null!;

    /// <summary>True from the end of a first show to the end of a hide.</summary>
    public bool ContentActive => _contentActive;

    public eBackgroundType BackgroundType { get; private set; }

    public eParallaxType ParallaxType { get; private set; }

    /// <summary>The eight layers in the order of <see cref="eParallaxType"/>.</summary>
    public IReadOnlyList<BackgroundParallax> Layers { get; private set; } = Array.Empty<BackgroundParallax>();

    /// <summary>The hidden start state, at once, whatever runs.</summary>
    public void Initialize()
    {
        Background.Alpha = 0f;
        foreach (var group in Waves) group.Alpha = 0f;
        Content.SetActive(false);
        _contentActive = false;
        foreach (var layer in Layers) layer.Init();
    }

    /// <summary>Scrolls the layers; on every UI tick, shown or not.</summary>
    public void Tick(float deltaTime)
    {
        // Indexed: a foreach over the read-only list would box its enumerator every tick.
        for (var i = 0; i < Layers.Count; i++) Layers[i].Tick(deltaTime);
    }

    protected override void Awake()
    {
        _canvas = new Canvas(OBJECT_NAME) { SortingLayerName = Tarvolin.UI.Shell.Layers.ScreenLayers.SORTING_LAYER, SortOrder = SORT_ORDER };
        _canvas.Scaler.Mode = CanvasScaleMode.Expand;
        SceneObject.AddComponent<SceneCanvas>().Canvas = _canvas;
        BuildContent(_canvas);
        Initialize();
    }

    private CanvasGroup[] Waves { get; set; } = Array.Empty<CanvasGroup>();

    private TweenEngine Tweens => _tweens;
}
