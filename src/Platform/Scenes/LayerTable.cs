using Platform.Diagnostics;

namespace Platform.Scenes;

/// <summary>
/// Names of the 32 layers. "Default" is 0 and "UI" is 5; other names are given the next free number
/// on first use (or can be fixed up front with <see cref="Define"/>). Masks are bit sets of layers.
/// </summary>
public sealed class LayerTable
{
    public const int LAYER_COUNT = 32;
    private readonly string?[] _names = new string?[LAYER_COUNT];

    public LayerTable()
    {
        _names[0] = "Default";
        _names[5] = "UI";
    }

    /// <summary>Gives a layer number a name; false (logged) when the number is out of range or taken by another name.</summary>
    public bool Define(int layer, string name)
    {
        if (layer is < 0 or >= LAYER_COUNT || (_names[layer] is { } existing && existing != name))
        {
            EngineLog.LogError($"Layer {layer} can't be named '{name}'");
            return false;
        }
        _names[layer] = name;
        return true;
    }

    /// <summary>The number of a named layer, or -1.</summary>
    public int NameToLayer(string name) => Array.IndexOf(_names, name);

    /// <summary>The name of a layer number, or "" when unnamed.</summary>
    public string NameOf(int layer) => layer is >= 0 and < LAYER_COUNT ? _names[layer] ?? "" : "";

    /// <summary>The number of a layer name, registering it in the first free slot (from 8 up) when new; 0 when full.</summary>
    public int GetOrAdd(string name)
    {
        var existing = NameToLayer(name);
        if (existing >= 0) return existing;
        for (var i = 8; i < LAYER_COUNT; i++)
        {
            if (_names[i] is not null) continue;
            _names[i] = name;
            return i;
        }
        EngineLog.LogError($"No free layer for '{name}'");
        return 0;
    }

    /// <summary>A mask with the bits of the named layers (unknown names are registered).</summary>
    public int GetMask(params string[] names)
    {
        var mask = 0;
        foreach (var name in names) mask |= 1 << GetOrAdd(name);
        return mask;
    }

    public static bool MaskContains(int mask, int layer) => layer is >= 0 and < LAYER_COUNT && (mask & (1 << layer)) != 0;
}
