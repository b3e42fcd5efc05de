namespace Platform.Storage;

/// <summary>The three typed tables of the preferences, one type per key (setting a key with another type replaces it).</summary>
internal sealed class PreferenceValues
{
    public Dictionary<string, int> Ints { get; } = new(StringComparer.Ordinal);
    public Dictionary<string, float> Floats { get; } = new(StringComparer.Ordinal);
    public Dictionary<string, string> Strings { get; } = new(StringComparer.Ordinal);

    public int Count => Ints.Count + Floats.Count + Strings.Count;

    public bool HasKey(string key) => Ints.ContainsKey(key) || Floats.ContainsKey(key) || Strings.ContainsKey(key);

    public bool Remove(string key)
    {
        var removed = Ints.Remove(key);
        removed |= Floats.Remove(key);
        removed |= Strings.Remove(key);
        return removed;
    }

    public void Clear()
    {
        Ints.Clear();
        Floats.Clear();
        Strings.Clear();
    }

    public void SetInt(string key, int value)
    {
        Remove(key);
        Ints[key] = value;
    }

    public void SetFloat(string key, float value)
    {
        Remove(key);
        Floats[key] = value;
    }

    public void SetString(string key, string value)
    {
        Remove(key);
        Strings[key] = value;
    }

    /// <summary>Copies every entry of <paramref name="other"/> over this one (its keys win).</summary>
    public void Overlay(PreferenceValues other)
    {
        foreach (var (key, value) in other.Ints) SetInt(key, value);
        foreach (var (key, value) in other.Floats) SetFloat(key, value);
        foreach (var (key, value) in other.Strings) SetString(key, value);
    }
}
