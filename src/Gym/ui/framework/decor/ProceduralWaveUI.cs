using System.Numerics;
using Platform.Scenes;
using Platform.UI;

namespace Tarvolin.UI.Framework.Decor;

/// <summary>
/// A strip whose top edge is an animated average of sine waves, drawn as a mesh of
/// <see cref="amountOfQuads"/> columns; the waves travel a fixed number of degrees each frame.
/// </summary>
public sealed class ProceduralWaveUI : Component
{
    /// <summary>One wave: amplitude in canvas units, degrees per frame and per column, and its phase.</summary>
    public sealed class WaveComponent
    {
        public float waveVerticalAmplitude { get; set; } = 25f;
        public float wavePropagationSpeed { get; set; } = 0.1f;
        public float waveIncrement { get; set; } = 1f;
        public float cosineCounter { get; set; }
    }

    public MeshGraphic? graphic { get; set; }

    public int amountOfQuads { get; set; } = 50;

    public List<WaveComponent> waves { get; } = new();

    // Kept from frame to frame: a wave on show rebuilds its mesh every frame without garbage.
    private readonly List<Vector2> _vertices = new();
    private readonly List<int> _indices = new();

    protected override void Update()
    {
        if (graphic is not null) Rebuild(graphic);
    }

    /// <summary>Rebuilds the mesh from the waves and moves them on by one frame.</summary>
    public void Rebuild(MeshGraphic mesh)
    {
        var quads = Math.Max(1, amountOfQuads);
        var size = mesh.Element.LocalRect.Size;
        var vertices = _vertices;
        vertices.Clear();
        for (var i = 0; i <= quads; i++)
        {
            var x = i / (float)quads;
            vertices.Add(new Vector2(x, 0f));
            vertices.Add(new Vector2(x, size.Y > 0f ? TopHeight(i, size.Y) / size.Y : 0f));
        }
        var indices = _indices;
        indices.Clear();
        for (var i = 0; i < quads; i++)
        {
            int bottom = i * 2, top = bottom + 1, nextBottom = bottom + 2, nextTop = bottom + 3;
            indices.Add(bottom);
            indices.Add(top);
            indices.Add(nextBottom);
            indices.Add(nextTop);
            indices.Add(nextBottom);
            indices.Add(top);
        }
        mesh.SetMesh(vertices, indices);
        foreach (var wave in waves) wave.cosineCounter += wave.wavePropagationSpeed;
    }

    /// <summary>The top vertex's height of column <paramref name="column"/> in a rectangle <paramref name="height"/> tall.</summary>
    public float TopHeight(int column, float height)
    {
        if (waves.Count == 0) return height / 4f;
        var sum = 0f;
        foreach (var wave in waves)
        {
            var degrees = wave.cosineCounter + wave.waveIncrement * column;
            sum += height / 4f + wave.waveVerticalAmplitude * MathF.Sin(degrees * MathF.PI / 180f);
        }
        return sum / waves.Count;
    }
}
