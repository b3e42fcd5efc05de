namespace Tarvolin.Core.Data;

/// <summary>The picture of an image game variable: the image file's bytes, drawn by the UI.</summary>
public sealed record GameVariableImage(string FileName, byte[] Bytes);
