namespace Tarvolin.Core.Data;

/// <summary>A bundle cache in memory (tests and hosts without a data folder).</summary>
public sealed class MemoryGameDataCache : IGameDataCache
{
    public GameDataCacheEntry? Entry { get; set; }

    public GameDataCacheEntry? Read() => Entry;

    public bool Write(GameDataCacheEntry entry)
    {
        Entry = entry;
        return true;
    }
}
