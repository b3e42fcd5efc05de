using System.Numerics;
using Platform.Hosting;
using Platform.Injection;
using Platform.Scenes;
using Platform.UI;

namespace Tarvolin.UI.Framework.Startup;

/// <summary>
/// Fits the splash on screens longer than 16:9: the canvas gets another width-or-height match and
/// the logo a horizontal margin on both sides. Applied once, at creation.
/// </summary>
public sealed class CustomIphoneXElements : Component
{
    public const float RATIO_16_9 = 1.7777778f;

    public Canvas? canvas { get; set; }

    /// <summary>The match to use on long screens (0..1).</summary>
    public float newWidthHeightAnchor { get; set; } = 1f;

    /// <summary>The logo's horizontal margin on long screens.</summary>
    public float newAnchorValueForLogo { get; set; } = 60f;

    public UiElement? logo { get; set; }

    private ScreenInfo _screen = null!;

    [Inject]
    public void Load(ScreenInfo screen) => _screen = screen;

    /// <summary>Whether a screen of that size is longer than 16:9 (strictly).</summary>
    public static bool IsTallScreen(int width, int height)
    {
        var shorter = Math.Min(width, height);
        return shorter > 0 && Math.Max(width, height) / (float)shorter > RATIO_16_9;
    }

    /// <summary>Applies the fit for a screen of that size.</summary>
    public void Apply(int width, int height)
    {
        if (!IsTallScreen(width, height)) return;
        if (canvas is not null) canvas.Scaler.MatchWidthOrHeight = newWidthHeightAnchor;
        if (logo is null) return;
        logo.OffsetMax = new Vector2(-newAnchorValueForLogo, logo.OffsetMax.Y);
        logo.OffsetMin = new Vector2(newAnchorValueForLogo, logo.OffsetMin.Y);
    }

    protected override void Awake() => Apply(_screen.Width, _screen.Height);
}
