using System.Numerics;
using Platform.Raylib.Drawing.World;
using Platform.UI;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Platform.Raylib.Drawing;

/// <summary>
/// Draws the UI screen's draw list in 2D over the world, in list order: rects, rounded rects,
/// sprites (their texture, else a lettered placeholder), radial fills, text, filled meshes and the render
/// textures cameras drew into this frame. A command's clip becomes a scissor rect. Laid-out text is kept per
/// label (<see cref="PlacedTextCache"/>).
/// </summary>
internal sealed class UiRenderer
{
    private const int CORNER_SEGMENTS = 10;
    private const int PIE_SEGMENTS = 48;

    private readonly UiDrawList _list = new();
    private readonly FontLibrary _fonts;
    private readonly SpriteLibrary _sprites;
    private readonly RenderTargets _targets;
    private readonly PlacedTextCache _placedText;
    private UiRect? _scissor;

    public UiRenderer(FontLibrary fonts, SpriteLibrary sprites, RenderTargets targets)
    {
        _targets = targets;
        _fonts = fonts;
        _sprites = sprites;
        _placedText = new PlacedTextCache(new TextLayout((text, size, bold) => fonts.Measure(text, size, bold).X));
    }

    /// <summary>Lays out and draws <paramref name="screen"/>; call inside the frame's drawing, after the world.</summary>
    public void Draw(UiScreen screen) => DrawCommands(_list.Build(screen));

    /// <summary>Draws finished commands (an overlay's) in list order.</summary>
    public void DrawCommands(IReadOnlyList<UiDrawCommand> commands)
    {
        for (var i = 0; i < commands.Count; i++)
        {
            var command = commands[i];
            SetScissor(command.Clip);
            switch (command.Kind)
            {
                case UiDrawKind.Rect:
                    RL.DrawRectangleRec(ToRaylib(command.Rect), command.Color.ToRaylib());
                    break;
                case UiDrawKind.RoundedRect:
                    DrawRounded(command.Rect, command.CornerRadius, command.Color.ToRaylib());
                    break;
                case UiDrawKind.Sprite:
                    DrawSprite(command);
                    break;
                case UiDrawKind.RadialFill:
                    DrawRadial(command);
                    break;
                case UiDrawKind.Text:
                    DrawText(command);
                    break;
                case UiDrawKind.Mesh:
                    DrawMesh(command);
                    break;
                case UiDrawKind.Texture:
                    DrawTexture(command);
                    break;
            }
        }
        SetScissor(null);
    }

    private void DrawSprite(in UiDrawCommand command)
    {
        var name = command.Sprite ?? "";
        if (_sprites.Find(name) is { } texture)
        {
            // The UV rect picks the part of the texture shown (the whole of it by default).
            var uv = command.UvRect.Width > 0f && command.UvRect.Height > 0f ? command.UvRect : new UiRect(0f, 0f, 1f, 1f);
            var source = new Rectangle(uv.X * texture.Width, uv.Y * texture.Height, uv.Width * texture.Width, uv.Height * texture.Height);
            RL.DrawTexturePro(texture, source, ToRaylib(command.Rect), Vector2.Zero, 0f, command.Color.ToRaylib());
            return;
        }
        var rect = command.Rect;
        var radius = command.CornerRadius > 0f ? command.CornerRadius : MathF.Min(rect.Width, rect.Height) * 0.2f;
        DrawRounded(rect, radius, SpritePlaceholder.TileColor(name, command.Color).ToRaylib());
        var initial = SpritePlaceholder.Initial(name);
        var size = MathF.Min(rect.Width, rect.Height) * 0.6f;
        if (size < 4f) return;
        var measured = _fonts.Measure(initial, size, bold: true);
        var position = rect.Center - measured / 2f;
        _fonts.Draw(initial, position, size, new Color((byte)255, (byte)255, (byte)255, command.Color.A), bold: true);
    }

    private void DrawTexture(in UiDrawCommand command)
    {
        if (command.Texture is not { } texture || !_targets.TryFind(texture, out var target)) return;
        var pixels = target.Texture;
        var uv = command.UvRect.Width > 0f && command.UvRect.Height > 0f ? command.UvRect : new UiRect(0f, 0f, 1f, 1f);
        // GL keeps a render texture bottom row first: read it with a negative height to show it upright.
        var source = new Rectangle(uv.X * pixels.Width, (1f - uv.Y - uv.Height) * pixels.Height, uv.Width * pixels.Width, -uv.Height * pixels.Height);
        RL.DrawTexturePro(pixels, source, ToRaylib(command.Rect), Vector2.Zero, 0f, command.Color.ToRaylib());
    }

    private void DrawRadial(in UiDrawCommand command)
    {
        var rect = command.Rect;
        var fill = Math.Clamp(command.FillAmount, 0f, 1f);
        if (fill <= 0f) return;
        // Angles in degrees, clockwise on screen (y grows downwards), 0 pointing right.
        var origin = command.FillOrigin switch
        {
            RadialOrigin.Right => 0f,
            RadialOrigin.Bottom => 90f,
            RadialOrigin.Left => 180f,
            _ => -90f,
        };
        var sweep = 360f * fill;
        var (start, end) = command.FillClockwise ? (origin, origin + sweep) : (origin - sweep, origin);
        var segments = Math.Max(4, (int)(PIE_SEGMENTS * fill));
        // A round image (its corner radius half its side) fills as a disc; any other reaches the rect's corners and is
        // cut to the rect, the way a filled image is.
        var inner = Math.Min(rect.Width, rect.Height) / 2f;
        if (command.CornerRadius >= inner - 0.5f)
        {
            RL.DrawCircleSector(rect.Center, inner, start, end, segments, command.Color.ToRaylib());
            return;
        }
        var previous = _scissor;
        SetScissor(previous is { } clip ? clip.Intersect(rect) : rect);
        var radius = rect.Size.Length() / 2f + 1f;
        RL.DrawCircleSector(rect.Center, radius, start, end, segments, command.Color.ToRaylib());
        SetScissor(previous);
    }

    private void DrawText(in UiDrawCommand command)
    {
        if (command.Runs is not { Count: > 0 } runs) return;
        // Auto-sized labels arrive with their run sizes already fitted to the rect.
        var placed = _placedText.Place(command, runs);
        var origin = new Vector2(command.Rect.X, command.Rect.Y);
        for (var i = 0; i < placed.Count; i++)
        {
            var fragment = placed[i];
            if (fragment.Text == " ") continue;
            _fonts.Draw(fragment.Text, origin + fragment.Position, fragment.FontSize, fragment.Color.ToRaylib(), fragment.Bold);
        }
    }

    private static void DrawMesh(in UiDrawCommand command)
    {
        if (command.Vertices is not { } vertices || command.Indices is not { } indices) return;
        var color = command.Color.ToRaylib();
        for (var i = 0; i + 2 < indices.Count; i += 3)
        {
            if (!TryVertex(vertices, indices[i], out var a) || !TryVertex(vertices, indices[i + 1], out var b)
                || !TryVertex(vertices, indices[i + 2], out var c)) continue;
            // Raylib culls 2D triangles that are not counter-clockwise on screen: order each one.
            var cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
            if (cross > 0f) RL.DrawTriangle(a, c, b, color);
            else RL.DrawTriangle(a, b, c, color);
        }
    }

    private static bool TryVertex(IReadOnlyList<Vector2> vertices, int index, out Vector2 vertex)
    {
        var valid = index >= 0 && index < vertices.Count;
        vertex = valid ? vertices[index] : default;
        return valid;
    }

    private static void DrawRounded(UiRect rect, float radius, Color color)
    {
        var shortest = MathF.Min(rect.Width, rect.Height);
        if (shortest <= 0f) return;
        // Raylib's roundness is the corner radius as a share of half the shorter side.
        var roundness = Math.Clamp(radius / (shortest / 2f), 0f, 1f);
        if (roundness <= 0f) RL.DrawRectangleRec(ToRaylib(rect), color);
        else RL.DrawRectangleRounded(ToRaylib(rect), roundness, CORNER_SEGMENTS, color);
    }

    private void SetScissor(UiRect? clip)
    {
        if (clip == _scissor) return;
        if (_scissor is not null) RL.EndScissorMode();
        _scissor = clip;
        if (clip is { } rect)
        {
            var x = (int)MathF.Floor(rect.X);
            var y = (int)MathF.Floor(rect.Y);
            RL.BeginScissorMode(x, y, Math.Max(0, (int)MathF.Ceiling(rect.XMax) - x), Math.Max(0, (int)MathF.Ceiling(rect.YMax) - y));
        }
    }

    private static Rectangle ToRaylib(UiRect rect) => new(rect.X, rect.Y, rect.Width, rect.Height);
}
