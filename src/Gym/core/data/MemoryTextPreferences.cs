namespace Tarvolin.Core.Data;

/// <summary>An in-memory preferences store (tests and hosts without one).</summary>
public sealed class MemoryTextPreferences : ITextPreferences
{
    private readonly Dictionary<string, string> _values = new();

    public string GetString(string key, string defaultValue = "") => _values.GetValueOrDefault(key, defaultValue);

    public void SetString(string key, string value) => _values[key] = value;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteKey(string key) => _values.Remove(key);

    /// <summary>Counts the flushes, for tests of what must be written at once.</summary>
    public int FlushCount { get; private set; }

    public bool Flush()
    {
        FlushCount++;
        return ReadError is null;
    }

    /// <summary>Set by tests to stand for a store whose file could not be read.</summary>
    public string? ReadError { get; set; }
}
