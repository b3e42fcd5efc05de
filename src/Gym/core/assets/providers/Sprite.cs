namespace Tarvolin.Core.Assets;

/// <summary>A sprite by name; <see cref="Source"/> is the file it is drawn from, when there is one.</summary>
public sealed record Sprite(string Name, string? Source = null);
