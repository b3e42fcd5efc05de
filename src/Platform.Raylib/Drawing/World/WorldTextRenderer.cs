using System.Numerics;
using Platform.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Platform.Raylib.Drawing.World;

/// <summary>
/// Draws a camera's lines of text (<see cref="WorldTextQueue"/>) after its sprites: each glyph a quad of the UI
/// font's atlas, laid along the line's right and up vectors and centred on its point, through Raylib's batch,
/// depth-tested but writing no depth. A rim is the same glyphs drawn first, pushed a little each way.
/// </summary>
internal sealed class WorldTextRenderer
{
    private const int QUADS = 0x0007;
    private const int QUAD_VERTICES = 4;
    /// <summary>How far the rim reaches past a glyph's edge, in line heights.</summary>
    private const float RIM = 0.06f;
    private static readonly Vector2[] RIM_OFFSETS = [new(-1f, 0f), new(1f, 0f), new(0f, -1f), new(0f, 1f), new(-0.7f, -0.7f), new(0.7f, -0.7f), new(-0.7f, 0.7f), new(0.7f, 0.7f)];

    private readonly FontLibrary _fonts;

    public WorldTextRenderer(FontLibrary fonts) => _fonts = fonts;

    /// <summary>Draws the queue's lines; call between the world's begin and end. Returns the lines drawn.</summary>
    public int Draw(WorldTextQueue queue)
    {
        var items = queue.Items;
        if (items.Count == 0) return 0;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        var font = _fonts.Font;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.OutlineColor.A > 0)
            {
                foreach (var offset in RIM_OFFSETS)
                    DrawLine(font, item, item.Right * (offset.X * RIM) + item.Up * (offset.Y * RIM), item.OutlineColor.ToRaylib());
            }
            DrawLine(font, item, Vector3.Zero, item.Color.ToRaylib());
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        return items.Count;
    }

    private static unsafe void DrawLine(Font font, in TextItem item, Vector3 shift, Color color)
    {
        // Laid out in the font's pixels, then one line height (the font's base size) is one unit of Right and Up.
        var scale = 1f / font.BaseSize;
        var measured = RL.MeasureTextEx(font, item.Text, font.BaseSize, 0f);
        var topLeft = item.Center + shift - item.Right * (measured.X * scale * 0.5f) + item.Up * 0.5f;
        var texture = font.Texture;
        var x = 0f;
        foreach (var rune in item.Text.EnumerateRunes())
        {
            var index = RL.GetGlyphIndex(font, rune.Value);
            var glyph = font.Glyphs[index];
            var rec = font.Recs[index];
            if (rune.Value != ' ' && rec.Width > 0f)
            {
                var pad = font.GlyphPadding;
                var left = (x + glyph.OffsetX - pad) * scale;
                var top = (glyph.OffsetY - pad) * scale;
                var width = (rec.Width + 2f * pad) * scale;
                var height = (rec.Height + 2f * pad) * scale;
                var corner = topLeft + item.Right * left - item.Up * top;
                var u0 = (rec.X - pad) / texture.Width;
                var v0 = (rec.Y - pad) / texture.Height;
                var u1 = (rec.X + rec.Width + pad) / texture.Width;
                var v1 = (rec.Y + rec.Height + pad) / texture.Height;
                Rlgl.CheckRenderBatchLimit(QUAD_VERTICES);
                Rlgl.SetTexture(texture.Id);
                Rlgl.Begin(QUADS);
                Rlgl.Color4ub(color.R, color.G, color.B, color.A);
                Corner(corner, u0, v0);
                Corner(corner - item.Up * height, u0, v1);
                Corner(corner + item.Right * width - item.Up * height, u1, v1);
                Corner(corner + item.Right * width, u1, v0);
                Rlgl.End();
            }
            x += glyph.AdvanceX > 0 ? glyph.AdvanceX : rec.Width;
        }
    }

    private static void Corner(Vector3 at, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(at.X, at.Y, at.Z);
    }
}
