namespace Platform.Resources;

/// <summary>
/// Pictures made or received at run time (PNG or JPEG bytes) under sprite names, for images whose
/// sprite is not a file of the sprite folder. The window backend decodes them on first use; a name
/// given new bytes is decoded again. Main thread only.
/// </summary>
public sealed class SpriteSources
{
    private readonly Dictionary<string, byte[]> _pictures = new(StringComparer.Ordinal);

    public int Count => _pictures.Count;

    /// <summary>Sets (or replaces) the picture of <paramref name="name"/>.</summary>
    public void Set(string name, byte[] bytes) => _pictures[name] = bytes;

    public bool Remove(string name) => _pictures.Remove(name);

    /// <summary>The bytes under the name, or null.</summary>
    public byte[]? Find(string name) => _pictures.GetValueOrDefault(name);
}
