using Platform.Graphics;

namespace Platform.UI;

/// <summary>
/// Collects what the UI draws this frame, back to front over every active canvas by sort order:
/// rects, rounded rects, sprites, radial fills and text, each with its final colour and clip. The
/// window backend builds it once per frame and draws the commands in order; tests read it too.
/// </summary>
public sealed class UiDrawList
{
    private readonly List<UiDrawCommand> _commands = new();

    /// <summary>The commands of the last <see cref="Build"/>, back to front.</summary>
    public IReadOnlyList<UiDrawCommand> Commands => _commands;

    /// <summary>Lays out <paramref name="screen"/> and rebuilds the list.</summary>
    public IReadOnlyList<UiDrawCommand> Build(UiScreen screen)
    {
        _commands.Clear();
        screen.UpdateLayout();
        foreach (var node in UiTraversal.Collect(screen))
        {
            if (node.Alpha <= 0f || node.Element.GetComponent<Graphic>() is not { Enabled: true } graphic) continue;
            if (node.ScreenRect.Width <= 0f || node.ScreenRect.Height <= 0f) continue;
            if (node.Clip is { Width: <= 0f } or { Height: <= 0f }) continue;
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

    private void AddImage(UiNode node, Image image)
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

    private void AddLabel(UiNode node, Label label, ITextMeasurer measurer)
    {
        var runs = label.Runs;
        if (runs.Count == 0) return;
        var scale = Math.Abs(node.ScreenScale.Y);
        var fit = 1f;
        if (label.AutoSize)
        {
            // Fitted here, in canvas units with the screen's measurer, so backends draw the sizes as given.
            var box = node.Element.LocalRect.Size;
            fit = TextFitter.FitScale(runs, label.FontSize, label.MinFontSize, label.MaxFontSize, box, label.WordWrap, measurer);
        }
        var tint = label.Tint;
        var pixelRuns = new TextRun[runs.Count];
        for (var i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            pixelRuns[i] = run with { FontSize = run.FontSize * fit * scale, Color = WithAlpha(Graphic.Multiply(run.Color, tint), node.Alpha) };
        }
        var color = WithAlpha(label.TintedColor, node.Alpha);
        _commands.Add(new UiDrawCommand
        {
            Kind = UiDrawKind.Text,
            Rect = node.ScreenRect,
            Color = color,
            Clip = node.Clip,
            Runs = pixelRuns,
            Alignment = label.Alignment,
            WordWrap = label.WordWrap,
            AutoSize = label.AutoSize,
            MinFontSize = label.MinFontSize * scale,
            MaxFontSize = label.MaxFontSize * scale,
            Element = node.Element,
        });
    }

    private void AddMesh(UiNode node, MeshGraphic mesh)
    {
        var color = WithAlpha(mesh.TintedColor, node.Alpha);
        if (color.A == 0 || mesh.Vertices.Count < 3 || mesh.Indices.Count < 3) return;
        var rect = node.ScreenRect;
        // Fractions of the rect from its lower-left corner; screen y grows downwards.
        var vertices = mesh.Vertices.Select(v => new System.Numerics.Vector2(rect.X + v.X * rect.Width, rect.YMax - v.Y * rect.Height)).ToArray();
        var indices = mesh.Indices.Where(i => i >= 0 && i < vertices.Length).ToArray();
        if (indices.Length != mesh.Indices.Count) return; // an index out of range: the mesh is being rebuilt, skip it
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

    private static Color WithAlpha(Color color, float alpha) =>
        alpha >= 1f ? color : color with { A = (byte)Math.Clamp(MathF.Round(color.A * alpha), 0f, 255f) };
}
