/*
 * Decodes a PNG file into a flat byte array of pixels and answers simple questions about its
 * colours. Load is the way in: it checks the signature, walks the chunks, joins the compressed
 * data, inflates it and has Unfilter turn it into plain samples for the private constructor. The
 * colour counts then read every pixel through GetRgb. An unsupported format or missing header ends
 * in InvalidDataException, and an instance does not change once built.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Window.Tests.Support;

/// <summary>
/// A minimal PNG reader for the smoke tests: 8-bit RGB or RGBA, not interlaced (what the window
/// backend writes). Enough to look at the pixels without an imaging package.
/// </summary>
public sealed class PngImage
{
    private static readonly byte[] SIGNATURE = [137, 80, 78, 71, 13, 10, 26, 10];

    private readonly byte[] _pixels;
    private readonly int _channels;

    private PngImage(int width, int height, int channels, byte[] pixels)
    {
        Width = width;
        Height = height;
        _channels = channels;
        _pixels = pixels;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>The pixel at (x, y) as 0xRRGGBB (alpha ignored).</summary>
    public int GetRgb(int x, int y)
    {
        // Rows lie one after another without padding: at width 10 with 4 channels, (3, 2) starts
        // at byte 92. Only y * Width + x is formed, so x must stay below Width or the index falls
        // in a later row.
        var i = (y * Width + x) * _channels;
        return (_pixels[i] << 16) | (_pixels[i + 1] << 8) | _pixels[i + 2];
    }

    /// <summary>How many different colours appear (every pixel counted).</summary>
    public int CountDistinctColours()
    {
        var colours = new HashSet<int>();
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
                colours.Add(GetRgb(x, y));
        return colours.Count;
    }

    /// <summary>Share (0..1) of pixels that differ from the most common colour.</summary>
    public double ShareNotBackground()
    {
        var counts = new Dictionary<int, int>();
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
                counts[GetRgb(x, y)] = counts.GetValueOrDefault(GetRgb(x, y)) + 1;
        // Max needs at least one entry; Load refuses sizes below 1, so there is one.
        var background = counts.Values.Max();
        return 1.0 - (double)background / (Width * Height);
    }

    public static PngImage Load(string path)
    {
        var data = File.ReadAllBytes(path);
        if (data.Length < 8 || !data.AsSpan(0, 8).SequenceEqual(SIGNATURE)) throw new InvalidDataException("not a PNG file");

        int width = 0, height = 0, channels = 0;
        using var compressed = new MemoryStream();
        var offset = 8;
        while (offset + 8 <= data.Length)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(offset));
            var type = System.Text.Encoding.ASCII.GetString(data, offset + 4, 4);
            var body = data.AsSpan(offset + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(body);
                height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                var bitDepth = body[8];
                var colourType = body[9];
                if (bitDepth != 8 || body[12] != 0) throw new InvalidDataException("only 8-bit, non-interlaced PNGs are read");
                channels = colourType switch { 2 => 3, 6 => 4, _ => throw new InvalidDataException($"colour type {colourType} not read") };
            }
            else if (type == "IDAT")
            {
                // One zlib stream may be split across several IDAT chunks at any byte, so the
                // pieces are joined before inflating.
                compressed.Write(body);
            }
            else if (type == "IEND")
            {
                break;
            }
            // The 12 covers length, type and the trailing checksum, which is stepped over unread;
            // a 13-byte IHDR moves the offset from 8 to 33.
            offset += 12 + length;
        }
        if (width <= 0 || height <= 0) throw new InvalidDataException("PNG without a header");

        compressed.Position = 0;
        using var inflater = new ZLibStream(compressed, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        inflater.CopyTo(raw);
        return new PngImage(width, height, channels, Unfilter(raw.ToArray(), width, height, channels));
    }

    private static byte[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        var stride = width * channels;
        // Each row carries one filter byte ahead of its samples: 2 by 2 RGB has stride 6 and needs
        // 14 raw bytes for 12 decoded ones.
        if (raw.Length < height * (stride + 1)) throw new InvalidDataException("PNG data is truncated");
        var pixels = new byte[height * stride];
        for (var y = 0; y < height; y++)
        {
            var filter = raw[y * (stride + 1)];
            var source = y * (stride + 1) + 1;
            var row = y * stride;
            for (var x = 0; x < stride; x++)
            {
                // Neighbours come from decoded output, not raw, so rows must go top down and bytes
                // left to right; those outside the image count as 0.
                int left = x >= channels ? pixels[row + x - channels] : 0;
                int up = y > 0 ? pixels[row - stride + x] : 0;
                int upLeft = x >= channels && y > 0 ? pixels[row - stride + x - channels] : 0;
                var predictor = filter switch
                {
                    0 => 0,
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, upLeft),
                    _ => throw new InvalidDataException($"unknown PNG filter {filter}"),
                };
                // The cast keeps the sum modulo 256, as the filters require: 200 + 100 gives 44.
                pixels[row + x] = (byte)(raw[source + x] + predictor);
            }
        }
        return pixels;
    }

    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        // Ties go to a, then b, then c, and the encoder relies on that order. For 10, 20, 15 the
        // estimate is 15, so c wins.
        if (pa <= pb && pa <= pc) return a;
        return pb <= pc ? b : c;
    }
}
