/*
 * Builds the backdrop's element tree when the component wakes: a tinted background, eight pattern
 * layers, a header strip and six headwaves. BuildContent fills the properties and lists that
 * Initialize, Tick and the transitions work on, so it must run before them, and after Load, whose
 * tween engine it hands to the layers. Wave assembles each headwave from a body and a row of discs
 * under one canvas group.
 */
using System.Numerics;
using Platform.Graphics;
using Platform.UI;

namespace Tarvolin.UI.Shell.Backdrop;

public sealed partial class BackgroundController
{
    public const float HEADER_STRIP_HEIGHT = 250f;
    public const float HEADWAVES_HEIGHT = 520f;
    private static readonly Vector2 BASE_RESOLUTION = new(1080f, 1920f);
    private static readonly Vector2 BASE_TILE = new(6f, 10f);

    private void BuildContent(Canvas canvas)
    {
        Content = UiBuilder.Panel(canvas, "Content");
        var background = UiBuilder.Panel(Content, "Background");
        Background = background.AddComponent<CanvasGroup>();
        BackgroundImage = background.AddComponent(new Image { Color = ColorLibrary.DEFAULT_COLOR });

        // A delegate, so the screen size is read whenever a layer calls it, not once here.
        var screen = () => new Vector2(_screen.Width, _screen.Height);
        BackgroundParallax Layer(string name, Vector2 speed) => new(Tweens, background, name, BASE_TILE, BASE_RESOLUTION, speed, screen);
        Parallax = Layer("Parallax", new Vector2(0.02f, 0.01f));
        SeasonParallax = Layer("SeasonParallax", new Vector2(0.015f, -0.01f));
        ChineseSaleParallax = Layer("ChineseSaleParallax", new Vector2(0.02f, 0f));
        LoveParallax = Layer("LoveParallax", new Vector2(0f, 0.02f));
        SpringParallax = Layer("SpringParallax", new Vector2(0.01f, 0.02f));
        EasterParallax = Layer("EasterParallax", new Vector2(-0.02f, 0.01f));
        SummerParallax = Layer("SummerParallax", new Vector2(0.025f, 0f));
        FireworksParallax = Layer("FireworksParallax", new Vector2(0f, -0.02f));
        // LayerPart compares the index with the parallax type's number, so the order must follow
        // eParallaxType; swapping two entries would show the wrong pattern.
        Layers = new[] { Parallax, SeasonParallax, ChineseSaleParallax, LoveParallax, SpringParallax, EasterParallax, SummerParallax, FireworksParallax };

        HeaderImage = UiBuilder.Image(Content, "HeaderImage", new Vector2(0.5f, 1f), new Vector2(0f, HEADER_STRIP_HEIGHT), new Color(18, 22, 36));
        StretchAcross(HeaderImage.Element, HEADER_STRIP_HEIGHT);
        HeaderImage.RaycastTarget = false;

        // One parent for the six waves, so a single slide moves them together while each keeps its
        // own opacity.
        Headwaves = Content.AddChild(new UiElement("Headwaves"));
        StretchAcross(Headwaves, HEADWAVES_HEIGHT);
        HeadwaveSoft = Wave("HeadwaveSoft", new Color(74, 86, 124, 150), 74f, 0.5f, 34f);
        HeadwaveStrong = Wave("HeadwaveStrong", new Color(44, 52, 80), 80f, 0f, 0f);
        HeadwaveStrongYellow = Wave("HeadwaveStrongYellow", new Color(226, 168, 40), 80f, 0f, 0f);
        HeadwaveLightYellow = Wave("HeadwaveLightYellow", new Color(255, 222, 120, 150), 80f, 0f, 0f);
        HeadwaveStrongPink = Wave("HeadwaveStrongPink", new Color(214, 78, 128), 80f, 0f, 0f);
        HeadwaveLightPink = Wave("HeadwaveLightPink", new Color(255, 170, 200, 150), 80f, 0f, 0f);
        // Initialize and Hide loop over this list to clear or fade the waves; one left out would
        // keep its opacity.
        Waves = new[] { HeadwaveStrong, HeadwaveStrongYellow, HeadwaveLightYellow, HeadwaveStrongPink, HeadwaveLightPink, HeadwaveSoft };
    }

    /// <summary>A row of overlapping discs hanging under the header: the scalloped edge of a wave.</summary>
    private CanvasGroup Wave(string name, Color color, float radius, float phase, float drop)
    {
        var wave = UiBuilder.Panel(Headwaves, name);
        var group = wave.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        var edge = HEADER_STRIP_HEIGHT + drop;
        var body = UiBuilder.Image(wave, "Body", new Vector2(0.5f, 1f), new Vector2(0f, edge), color);
        StretchAcross(body.Element, edge);
        body.RaycastTarget = false;
        // Discs centred on the body's lower edge, a little apart: a scalloped hem.
        var step = radius * 1.7f;
        // For radius 80 the step is 136, so neighbouring discs, 160 wide, overlap by 24. Rounding
        // up and adding two spare discs carries the row past the right edge.
        var count = (int)MathF.Ceiling(BASE_RESOLUTION.X * BackgroundParallax.WIDEST_SCREEN / step) + 2;
        for (var i = 0; i < count; i++)
        {
            var centreX = (i + phase) * step;
            // The offsets step one radius left and up from the disc's centre: at radius 80, a
            // centre of (0, -250) gives (-80, -170). A corner radius of half the size makes the
            // square round.
            var disc = UiBuilder.Image(wave, "Crest", new Vector2(0f, 1f), new Vector2(radius * 2f, radius * 2f), color,
                new Vector2(centreX - radius, -edge + radius), radius);
            disc.RaycastTarget = false;
        }
        return group;
    }

    /// <summary>
    /// Anchors at both top corners with a width delta of 0 follow the parent's width. With the
    /// pivot at the top, Y 0 is flush with the top edge and a negative Y moves the element down.
    /// </summary>
    private static void StretchAcross(UiElement element, float height)
    {
        element.AnchorMin = new Vector2(0f, 1f);
        element.AnchorMax = new Vector2(1f, 1f);
        element.Pivot = new Vector2(0.5f, 1f);
        element.SizeDelta = new Vector2(0f, height);
        element.AnchoredPosition = Vector2.Zero;
    }
}
