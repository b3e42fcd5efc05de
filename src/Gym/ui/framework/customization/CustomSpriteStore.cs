using Platform.Diagnostics;
using Platform.Resources;

namespace Tarvolin.UI.Framework.Customization;

/// <summary>
/// Pictures that the server sent to restyle menus, kept by sprite name once they passed the checks:
/// at most <see cref="MAX_BYTES"/> bytes, a PNG or JPEG signature and a picture size of at most
/// <see cref="MAX_SIDE"/> pixels a side read from its header. Anything else is skipped and logged.
/// Kept pictures go to the host's <see cref="SpriteSources"/>, from which the window draws them.
/// </summary>
public sealed class CustomSpriteStore
{
    public const int MAX_BYTES = 2 * 1024 * 1024;
    public const int MAX_SIDE = 4096;
    public const string NAME_PREFIX = "custom:";

    private readonly SpriteSources _pictures;

    public CustomSpriteStore() : this(new SpriteSources())
    {
    }

    public CustomSpriteStore(SpriteSources pictures) => _pictures = pictures;

    public int Count => _pictures.Count;

    /// <summary>The bytes of a kept picture, or null.</summary>
    public byte[]? Find(string spriteName) => _pictures.Find(spriteName);

    /// <summary>Checks and keeps the picture; its sprite name, or null when it was refused.</summary>
    public string? Add(string key, byte[]? bytes)
    {
        var problem = Check(bytes);
        if (problem is not null)
        {
            EngineLog.LogError("#UI# Skipping the image of " + key + ": " + problem);
            return null;
        }
        var name = NAME_PREFIX + key;
        _pictures.Set(name, bytes!);
        return name;
    }

    /// <summary>Why the bytes are not an acceptable picture, or null when they are.</summary>
    public static string? Check(byte[]? bytes)
    {
        if (bytes is null || bytes.Length == 0) return "no data";
        if (bytes.Length > MAX_BYTES) return "larger than " + MAX_BYTES + " bytes";
        var size = PictureHeader.ReadSize(bytes);
        if (size is null) return "not a PNG or JPEG picture";
        var (width, height) = size.Value;
        if (width <= 0 || height <= 0 || width > MAX_SIDE || height > MAX_SIDE) return "picture size " + width + "x" + height + " out of range";
        return null;
    }
}
