using System.Collections;
using Platform.Hosting;
using Platform.Injection;
using Platform.Rendering;
using Platform.Scenes;
using Platform.UI;
using Camera = Platform.Rendering.Camera;

namespace Tarvolin.UI.Framework.Startup;

/// <summary>
/// Picks how a canvas scales: phones match the width, tablets the height. A few known screens are
/// listed by their pixel size; any other screen goes by the camera's aspect ratio (below 0.625 a phone).
/// Runs once the camera exists, once per life.
/// </summary>
public sealed class iPadCanvasScaler : Component
{
    public const float TABLET_ASPECT_RATIO = 0.625f;

    private static readonly (int Width, int Height, float Factor)[] KnownScreens =
    [
        (1125, 2436, 0f), // IsiPhoneX
        (1440, 2960, 0f), // IsGalaxy9
        (2048, 2732, 1f), // IsiPadPro12
        (1668, 2388, 1f), // IsiPadPro11
        (1536, 2048, 1f), // IsiPadAir2
    ];

    private bool _isSetup;
    private ScreenInfo _screen = null!;
    private RenderList _renderers = null!;

    /// <summary>The canvas whose scaler is set.</summary>
    public Canvas? canvas { get; set; }

    /// <summary>The camera whose aspect ratio is read; the main camera when unset.</summary>
    public Camera? camera { get; set; }

    /// <summary>The match factor (0 width, 1 height) for a screen of that pixel size seen through a camera of that aspect.</summary>
    public static float MatchFor(int width, int height, float cameraAspect)
    {
        foreach (var screen in KnownScreens)
        {
            if (screen.Width == width && screen.Height == height) return screen.Factor;
        }
        return cameraAspect < TABLET_ASPECT_RATIO ? 0f : 1f;
    }

    /// <summary>The screen whose size picks the match, and the renderers that hold the main camera.</summary>
    [Inject]
    public void Load(ScreenInfo screen, RenderList renderers)
    {
        _screen = screen;
        _renderers = renderers;
    }

    public void AdjustForMobile() => SetMatch(0f);

    public void AdjustForTablet() => SetMatch(1f);

    protected override void OnEnable()
    {
        if (!_isSetup) StartRoutine(SetUp());
    }

    private IEnumerator SetUp()
    {
        while (FindCamera() is null) yield return null;
        var screen = _screen;
        var aspect = screen.Height > 0 ? screen.Width / (float)screen.Height : 0f;
        SetMatch(MatchFor(screen.Width, screen.Height, aspect));
        _isSetup = true;
    }

    private Camera? FindCamera() => camera ?? _renderers.MainCamera;

    private void SetMatch(float factor)
    {
        if (canvas is not null) canvas.Scaler.MatchWidthOrHeight = factor;
    }
}
