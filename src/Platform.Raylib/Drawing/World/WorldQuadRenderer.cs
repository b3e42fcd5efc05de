using System.Numerics;
using Platform.Rendering;
using Raylib_cs;

namespace Platform.Raylib.Drawing.World;

/// <summary>
/// Draws a camera's sprites and particles (<see cref="WorldQuadQueue"/>) after its meshes: through Raylib's batch,
/// one texture bind a batch, depth-tested against the meshes but writing no depth, so see-through quads never cut
/// holes in each other, and with both faces shown (a flat sprite may be seen from behind).
/// </summary>
internal sealed class WorldQuadRenderer
{
    private const int QUADS = 0x0007;
    private const int QUAD_VERTICES = 4;

    private readonly WorldQuadTextures _textures;

    public WorldQuadRenderer(WorldQuadTextures textures) => _textures = textures;

    /// <summary>Draws the queue's batches; call between the world's begin and end. Returns the quads drawn.</summary>
    public int Draw(WorldQuadQueue queue, out int batchesDrawn)
    {
        batchesDrawn = 0;
        if (queue.Queued == 0) return 0;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        var batches = queue.Batches;
        for (var b = 0; b < batches.Count; b++)
        {
            var batch = batches[b];
            if (batch.Count == 0) continue;
            var texture = _textures.Get(batch.Key.Texture);
            batchesDrawn++;
            foreach (ref readonly var item in batch.Items)
            {
                // A full batch is flushed (and forgets its texture), so the texture is set again for each quad.
                Rlgl.CheckRenderBatchLimit(QUAD_VERTICES);
                Rlgl.SetTexture(texture.Id);
                Rlgl.Begin(QUADS);
                Rlgl.Color4ub(item.Color.R, item.Color.G, item.Color.B, item.Color.A);
                Corner(item.Center - item.HalfRight + item.HalfUp, 0f, 0f);
                Corner(item.Center - item.HalfRight - item.HalfUp, 0f, 1f);
                Corner(item.Center + item.HalfRight - item.HalfUp, 1f, 1f);
                Corner(item.Center + item.HalfRight + item.HalfUp, 1f, 0f);
                Rlgl.End();
            }
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        return queue.Queued;
    }

    private static void Corner(Vector3 at, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(at.X, at.Y, at.Z);
    }
}
