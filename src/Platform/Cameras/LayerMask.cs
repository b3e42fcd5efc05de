namespace Platform.Cameras;

/// <summary>A set of layer names a ray may hit; <see cref="Everything"/> matches all.</summary>
public readonly struct LayerMask
{
    private readonly HashSet<string>? _layers;

    private LayerMask(HashSet<string>? layers)
    {
        _layers = layers;
    }

    /// <summary>A mask matching every layer.</summary>
    public static LayerMask Everything => new(null);

    /// <summary>A mask matching the named layers.</summary>
    public static LayerMask FromNames(params string[] names) => new(new HashSet<string>(names, StringComparer.Ordinal));

    /// <summary>Whether <paramref name="layer"/> is in the mask.</summary>
    public bool Contains(string layer) => _layers is null || _layers.Contains(layer);
}
