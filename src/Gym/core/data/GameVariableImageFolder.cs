namespace Tarvolin.Core.Data;

/// <summary>Where the pictures of image game variables are kept (the application data folder).</summary>
public sealed record GameVariableImageFolder(string Path);
