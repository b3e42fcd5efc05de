namespace Tarvolin.Core.Assets;

/// <summary>An authored text asset (JSON, plain text) by name.</summary>
public sealed record TextAsset(string Name, string Text);
