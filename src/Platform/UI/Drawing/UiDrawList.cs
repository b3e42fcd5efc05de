using Platform.Graphics;

namespace Platform.UI;

/// <summary>
/// Collects what the UI draws this frame, back to front over every active canvas by sort order:
/// rects, rounded rects, sprites, radial fills and text, each with its final colour and clip. It reads
/// the screen's shared node list (laid out only after a change), leaves out what lies outside its clip,
/// and reuses each label's fitted runs while they are unchanged. The window backend builds it once per
/// frame and draws the commands in order; tests read it too.
/// </summary>
public sealed class UiDrawList
{
    private readonly List<UiDrawCommand> _commands = new();

    /// <summary>The commands of the last <see cref="Build"/>, back to front.</summary>
    public IReadOnlyList<UiDrawCommand> Commands => _commands;

    /// <summary>Lays out <paramref name="screen"/> when anything changed and rebuilds the list.</summary>
    public IReadOnlyList<UiDrawCommand> Build(UiScreen screen)
    {
        _commands.Clear();
        foreach (var node in screen.Frame.Prepare())
        {
            if (!node.Visible || node.Alpha <= 0f || node.Graphic is not { Enabled: true } graphic) continue;
            switch (graphic)
            {
                case Image image: AddImage(node, image); break;
                case Label label: AddLabel(node, label, screen.TextMeasurer); break;
                case MeshGraphic mesh: AddMesh(node, mesh); break;
                case RawImage raw: AddRawImage(node, raw); break;
            }
        }
        return _commands;
    }

    private void AddImage(in UiNode node, Image image)
    {
        var color = WithAlpha(image.TintedColor, node.Alpha);
        if (color.A == 0) return;
        var rect = node.ScreenRect;
        var scale = node.ScreenScale;
        var radius = image.CornerRadius * Math.Min(Math.Abs(scale.X), Math.Abs(scale.Y));
        var kind = image.Sprite is not null ? UiDrawKind.Sprite : radius > 0f ? UiDrawKind.RoundedRect : UiDrawKind.Rect;
        if (image.Type == ImageType.Filled)
        {
            if (image.FillAmount <= 0f) return;
            switch (image.FillMethod)
            {
                case FillMethod.Radial360:
                    kind = UiDrawKind.RadialFill;
                    break;
                case FillMethod.Horizontal:
                    rect = rect with { Width = rect.Width * image.FillAmount };
                    break;
                case FillMethod.Vertical:
                    // Vertical bars grow upwards: keep the bottom edge (screen y grows down).
                    var height = rect.Height * image.FillAmount;
                    rect = rect with { Y = rect.YMax - height, Height = height };
                    break;
            }
        }
        _commands.Add(new UiDrawCommand
        {
            Kind = kind,
            Rect = rect,
            Color = color,
            Clip = node.Clip,
            CornerRadius = radius,
            Sprite = image.Sprite,
            FillAmount = image.Type == ImageType.Filled ? image.FillAmount : 1f,
            FillClockwise = image.FillClockwise,
            FillOrigin = image.FillOrigin,
            UvRect = image.UvRect,
            Element = node.Element,
        });
    }

    private void AddLabel(in UiNode node, Label label, ITextMeasurer measurer)
    {
        var runs = label.Runs;
        if (runs.Count == 0) return;
        var scale = Math.Abs(node.ScreenScale.Y);
        // Fitted in canvas units with the screen's measurer, so backends draw the sizes as given.
        var fit = label.AutoSize ? label.DrawCache.Fit(label, runs, node.LocalSize, measurer) : 1f;
        var color = WithAlpha(label.TintedColor, node.Alpha);
        _commands.Add(new UiDrawCommand
        {
            Kind = UiDrawKind.Text,
            Rect = node.ScreenRect,
            Color = color,
            Clip = node.Clip,
            Runs = label.DrawCache.PixelRuns(runs, fit * scale, label.Tint, node.Alpha),
            Alignment = label.Alignment,
            WordWrap = label.WordWrap,
            AutoSize = label.AutoSize,
            MinFontSize = label.MinFontSize * scale,
            MaxFontSize = label.MaxFontSize * scale,
            Element = node.Element,
        });
    }

    private void AddMesh(in UiNode node, MeshGraphic mesh)
    {
        var color = WithAlpha(mesh.TintedColor, node.Alpha);
        var count = mesh.Vertices.Count;
        var indices = mesh.Indices;
        if (color.A == 0 || count < 3 || indices.Count < 3) return;
        // An index out of range: the mesh is being rebuilt, skip it.
        foreach (var index in indices)
            if (index < 0 || index >= count) return;
        var rect = node.ScreenRect;
        if (mesh.DrawVertices.Length != count) mesh.DrawVertices = new System.Numerics.Vector2[count];
        var vertices = mesh.DrawVertices;
        // Fractions of the rect from its lower-left corner; screen y grows downwards.
        for (var i = 0; i < count; i++)
        {
            var v = mesh.Vertices[i];
            vertices[i] = new System.Numerics.Vector2(rect.X + v.X * rect.Width, rect.YMax - v.Y * rect.Height);
        }
        _commands.Add(new UiDrawCommand
        {
            Kind = UiDrawKind.Mesh,
            Rect = rect,
            Color = color,
            Clip = node.Clip,
            Sprite = mesh.Sprite,
            Vertices = vertices,
            Indices = indices,
            Element = node.Element,
        });
    }

    private void AddRawImage(UiNode node, RawImage raw)
    {
        var color = WithAlpha(raw.TintedColor, node.Alpha);
        if (color.A == 0 || raw.Texture is not { IsReleased: false } texture) return;
        _commands.Add(new UiDrawCommand
        {
            Kind = UiDrawKind.Texture,
            Rect = node.ScreenRect,
            Color = color,
            Clip = node.Clip,
            Texture = texture,
            UvRect = raw.UvRect,
            Element = node.Element,
        });
    }

    internal static Color WithAlpha(Color color, float alpha) =>
        alpha >= 1f ? color : color with { A = (byte)Math.Clamp(MathF.Round(color.A * alpha), 0f, 255f) };
}
