using System.Numerics;
using Platform.Graphics;
using Platform.Tweens;
using Platform.UI;

namespace Tarvolin.UI.Shell.Backdrop;

/// <summary>
/// One scrolling pattern layer of the backdrop: a field of soft dots that repeats across the screen. Its texture
/// offset (<see cref="UvRect"/>) moves each tick and wraps; the pattern is shifted by that offset, so scrolling
/// moves one element and rebuilds nothing. Child layers are set up, ticked and shown with it.
/// </summary>
public sealed class BackgroundParallax
{
    public const float SHOW_FIRST_DURATION = 0.5f;
    public const float FADE_DURATION = 0.2f;
    public const float COLOR_DURATION = 0.5f;

    private readonly TweenEngine _tweens;
    /// <summary>The widest canvas the field covers, in reference widths (a landscape window's canvas is about 3.2 wide).</summary>
    public const float WIDEST_SCREEN = 3.6f;

    private readonly UiElement _tiles;
    private readonly List<Image> _dots = new();
    private readonly Vector2 _cellSize;
    private Color _color;

    /// <summary>A layer on <paramref name="parent"/> with <paramref name="baseTile"/> repeats across <paramref name="baseResolution"/>.</summary>
    public BackgroundParallax(TweenEngine tweens, UiElement parent, string name, Vector2 baseTile, Vector2 baseResolution, Vector2 offsetSpeed,
        Func<Vector2> screenSize, bool matchHeight = true, float dotSize = 34f)
    {
        _tweens = tweens;
        BaseTile = baseTile;
        BaseResolution = baseResolution;
        OffsetSpeed = offsetSpeed;
        ScreenSize = screenSize;
        MatchHeight = matchHeight;
        Element = UiBuilder.Panel(parent, name);
        Group = Element.AddComponent<CanvasGroup>();
        Group.BlocksRaycasts = false;
        _cellSize = new Vector2(baseResolution.X / baseTile.X, baseResolution.Y / baseTile.Y);
        _tiles = Element.AddChild(new UiElement("Tiles"));
        _tiles.AnchorMin = _tiles.AnchorMax = _tiles.Pivot = Vector2.Zero;
        _tiles.SizeDelta = new Vector2(baseResolution.X * WIDEST_SCREEN, baseResolution.Y) + _cellSize;
        BuildDots(dotSize);
    }

    public UiElement Element { get; }

    /// <summary>Fades the layer; a layer without it is shown and hidden only with the backdrop's content.</summary>
    public CanvasGroup? Group { get; }

    public Vector2 BaseTile { get; }

    public Vector2 BaseResolution { get; }

    /// <summary>Texture offset per second.</summary>
    public Vector2 OffsetSpeed { get; set; }

    /// <summary>Whether the canvas matches the screen's height (else its width): the axis the tiling follows.</summary>
    public bool MatchHeight { get; set; }

    public Func<Vector2> ScreenSize { get; }

    /// <summary>The part of the pattern shown: offset in repeats and the repeats across the screen.</summary>
    public UiRect UvRect { get; set; }

    public List<BackgroundParallax> ChildParallax { get; } = new();

    /// <summary>The colour the pattern is drawn in.</summary>
    public Color Color => _color;

    /// <summary>Tiling kept to the screen's aspect, alpha 0, and the same for the child layers.</summary>
    public void Init()
    {
        var screen = ScreenSize();
        var w = screen.X / BaseResolution.X;
        var h = screen.Y / BaseResolution.Y;
        UvRect = MatchHeight
            ? new UiRect(UvRect.X, UvRect.Y, h > 0f ? w / h * BaseTile.X : BaseTile.X, BaseTile.Y)
            : new UiRect(UvRect.X, UvRect.Y, BaseTile.X, w > 0f ? h / w * BaseTile.Y : BaseTile.Y);
        if (Group is not null) Group.Alpha = 0f;
        foreach (var child in ChildParallax) child.Init();
    }

    /// <summary>Moves the offset by the speed, wrapped to 0..1; the child layers tick too.</summary>
    public void Tick(float deltaTime)
    {
        var x = Wrap(UvRect.X + OffsetSpeed.X * deltaTime);
        var y = Wrap(UvRect.Y + OffsetSpeed.Y * deltaTime);
        UvRect = new UiRect(x, y, UvRect.Width, UvRect.Height);
        // A hidden layer keeps its offset but moves nothing, so a hidden backdrop leaves the UI still.
        if (Element.ActiveInHierarchy && (Group is null || Group.Alpha > 0f)) ApplyOffset();
        foreach (var child in ChildParallax) child.Tick(deltaTime);
    }

    /// <summary>Fades the layer to <paramref name="alpha"/> and gives it <paramref name="color"/> (at once on a first show).</summary>
    public Sequence ShowParallax(float alpha, Color color, bool changeColorInstantly)
    {
        var sequence = _tweens.Sequence();
        if (changeColorInstantly)
        {
            sequence.InsertCallback(0f, () => ChangeColor(color));
            if (Group is not null) sequence.Insert(0f, _tweens.FadeTo(Group, alpha, SHOW_FIRST_DURATION));
        }
        else
        {
            if (Group is not null) sequence.Insert(0f, _tweens.FadeTo(Group, alpha, FADE_DURATION));
            if (_color != color) sequence.Insert(0f, _tweens.To(() => _color, ChangeColor, color, COLOR_DURATION));
        }
        foreach (var child in ChildParallax) sequence.Insert(0f, child.ShowParallax(alpha, color, changeColorInstantly));
        return sequence;
    }

    /// <summary>Fades the layer out over 0.2 s; none without a canvas group.</summary>
    public Tween? HideParallax() => Group is null ? null : _tweens.FadeTo(Group, 0f, FADE_DURATION);

    /// <summary>Gives the pattern the colour at once.</summary>
    public void ChangeColor(Color color)
    {
        _color = color;
        foreach (var dot in _dots) dot.Color = color;
    }

    private void ApplyOffset() => _tiles.AnchoredPosition = new Vector2(-UvRect.X * _cellSize.X, -UvRect.Y * _cellSize.Y);

    private static float Wrap(float value) => Math.Clamp(value - MathF.Floor(value), 0f, 1f);

    private void BuildDots(float dotSize)
    {
        var columns = (int)MathF.Ceiling(BaseTile.X * WIDEST_SCREEN) + 1;
        var rows = (int)MathF.Ceiling(BaseTile.Y) + 1;
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                // Every other row is shifted by half a cell, so the dots sit in a diamond grid.
                var x = (column + (row % 2 == 0 ? 0.25f : 0.75f)) * _cellSize.X;
                var y = (row + 0.5f) * _cellSize.Y;
                var dot = UiBuilder.Image(_tiles, "Dot", Vector2.Zero, new Vector2(dotSize, dotSize), _color, new Vector2(x, y), dotSize * 0.5f);
                dot.RaycastTarget = false;
                _dots.Add(dot);
            }
        }
    }
}
