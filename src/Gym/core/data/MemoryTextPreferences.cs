namespace Tarvolin.Core.Data;

/// <summary>An in-memory preferences store (tests and hosts without one).</summary>
public sealed class MemoryTextPreferences : ITextPreferences
{
    private readonly Dictionary<string, string> _values = new();

    public string GetString(string key, string defaultValue = "") => _values.GetValueOrDefault(key, defaultValue);

    public void SetString(string key, string value) => _values[key] = value;

    public bool HasKey(string key) => _values.ContainsKey(key);
}
