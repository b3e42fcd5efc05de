/*
 * Keeps integer settings in a dictionary that tests can fill or inspect through Values; a missing
 * key reads as the caller's default.
 */
using Tarvolin.Core.Data;

namespace Gym.Tests.Support;

/// <summary>Whole-number preferences in memory.</summary>
public sealed class MemoryIntPreferences : IIntPreferences
{
    public Dictionary<string, int> Values { get; } = new();

    public int GetInt(string key, int defaultValue = 0) => Values.GetValueOrDefault(key, defaultValue);

    public void SetInt(string key, int value) => Values[key] = value;

    public bool HasKey(string key) => Values.ContainsKey(key);
}
