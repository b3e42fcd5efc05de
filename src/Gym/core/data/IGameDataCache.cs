namespace Tarvolin.Core.Data;

/// <summary>Where the last downloaded game-data bundle is kept between starts.</summary>
public interface IGameDataCache
{
    /// <summary>The kept bundle, or null when there is none or it cannot be read (logged).</summary>
    GameDataCacheEntry? Read();

    /// <summary>Replaces the kept bundle; false (logged) when it could not be written, the old one then stays.</summary>
    bool Write(GameDataCacheEntry entry);
}
