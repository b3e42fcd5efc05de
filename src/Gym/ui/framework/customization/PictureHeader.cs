namespace Tarvolin.UI.Framework.Customization;

/// <summary>Reads a picture's pixel size from its header (PNG IHDR, JPEG start-of-frame) without decoding it.</summary>
public static class PictureHeader
{
    private static ReadOnlySpan<byte> PngSignature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>The width and height, or null when the bytes are not a PNG or JPEG picture with a readable header.</summary>
    public static (int Width, int Height)? ReadSize(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length >= 24 && bytes[..8].SequenceEqual(PngSignature) && bytes.Slice(12, 4).SequenceEqual("IHDR"u8))
            return (BigEndian(bytes.Slice(16, 4)), BigEndian(bytes.Slice(20, 4)));
        if (bytes.Length >= 4 && bytes[0] == 0xFF && bytes[1] == 0xD8) return ReadJpeg(bytes);
        return null;
    }

    private static (int, int)? ReadJpeg(ReadOnlySpan<byte> bytes)
    {
        var i = 2;
        while (i + 9 < bytes.Length)
        {
            if (bytes[i] != 0xFF) return null;
            var marker = bytes[i + 1];
            var length = (bytes[i + 2] << 8) | bytes[i + 3];
            // Start-of-frame markers (baseline, progressive...) carry the size; C4, C8 and CC are not frames.
            if (marker is >= 0xC0 and <= 0xCF and not 0xC4 and not 0xC8 and not 0xCC)
                return ((bytes[i + 7] << 8) | bytes[i + 8], (bytes[i + 5] << 8) | bytes[i + 6]);
            if (length < 2) return null;
            i += 2 + length;
        }
        return null;
    }

    private static int BigEndian(ReadOnlySpan<byte> four)
    {
        var value = (uint)(four[0] << 24 | four[1] << 16 | four[2] << 8 | four[3]);
        return value > int.MaxValue ? -1 : (int)value;
    }
}
