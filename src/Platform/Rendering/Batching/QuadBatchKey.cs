namespace Platform.Rendering;

/// <summary>What a quad batch shares: its texture name (null for the particle dot) and its sorting order.</summary>
public readonly record struct QuadBatchKey(string? Texture, int SortingOrder);
