namespace Tarvolin.Core.Data;

/// <summary>The game-data bundle kept for the next start: its name, the MD5 of its content when it was stored, and the content.</summary>
public sealed record GameDataCacheEntry(string BundleName, string Crc, string Content);
