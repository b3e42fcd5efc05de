/*
 * Serves built-in texts from a dictionary the test fills; a path without an entry gives null.
 */
using Tarvolin.Core.Data;

namespace Gym.Tests.Server.Support;

/// <summary>Built-in texts held in memory.</summary>
public sealed class FakeBuiltInTexts : IBuiltInTexts
{
    public Dictionary<string, string> Texts { get; } = new();

    public string? Load(string path) => Texts.GetValueOrDefault(path);
}
