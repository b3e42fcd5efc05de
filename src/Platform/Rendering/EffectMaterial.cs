using Platform.Graphics;

namespace Platform.Rendering;

/// <summary>
/// What a full-screen image effect does to a camera's picture as it is copied out: each pixel is multiplied by
/// <see cref="Multiply"/>, then <see cref="Add"/> is added (white and black: the picture unchanged). The window
/// backend applies it over the camera's whole output after the camera has drawn; headless it is only carried.
/// </summary>
public sealed class EffectMaterial
{
    public Color Multiply { get; set; } = Color.White;

    public Color Add { get; set; } = Color.Black;

    /// <summary>Whether the effect leaves every pixel as it is (the backend skips it).</summary>
    public bool IsIdentity => Multiply == Color.White && Add == Color.Black;

    /// <summary>A pixel as the effect leaves it (channel by channel, clamped to 255).</summary>
    public Color Apply(Color pixel) => new(
        Channel(pixel.R, Multiply.R, Add.R), Channel(pixel.G, Multiply.G, Add.G), Channel(pixel.B, Multiply.B, Add.B), pixel.A);

    private static byte Channel(byte value, byte multiply, byte add) => (byte)Math.Min(255, value * multiply / 255 + add);
}
