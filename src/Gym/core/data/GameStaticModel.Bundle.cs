using Platform.Diagnostics;

namespace Tarvolin.Core.Data;

public partial class GameStaticModel<TInApp, TInGame, TResource, TCharacter, TLeveling, TItem, TBuilding, TInventory, TConfiguration, TSpin, TBundle, TArena, TQuest, TQuestGroup>
{
    /// <summary>
    /// Tries the built-in copy "data_bundles/" + name + "-" + crc, then the copy cached in the
    /// bundle cache file; each is used only when the MD5 of its text equals <paramref name="crc"/>.
    /// </summary>
    public bool UseBundleInCache(object target, string bundleName, string crc)
    {
        if (!IsSafeBundleName(bundleName) || !IsSafeBundleName(crc))
        {
            EngineLog.LogError("GameData bundle name refused: " + bundleName);
            return false;
        }
        string? builtIn = _builtInTexts.Load(BUILT_IN_FOLDER + bundleName + "-" + crc);
        if (builtIn != null && _digest.Md5(builtIn) == crc)
        {
            EngineLog.Log("Using GameData from file cache! " + bundleName);
            return Set(target, builtIn);
        }
        GameDataCacheEntry? entry = _cache.Read();
        if (entry is null || entry.BundleName != bundleName || entry.Crc != crc)
            return false;
        string cached = entry.Content;
        string digest = _digest.Md5(cached);
        if (digest == crc)
        {
            EngineLog.Log("Using GameData from cache! " + bundleName);
            return Set(target, cached);
        }
        EngineLog.Log("GameData cache file wrong CRC. Local=" + digest + " Remote=" + crc + " Requesting a new file.");
        return false;
    }

    /// <summary>
    /// Applies a downloaded bundle text, but only when its digest is the expected crc: a text that
    /// does not match is neither applied nor cached, so the caller falls back to the refresh command.
    /// </summary>
    public bool SetAndSave(object target, string bundleName, string crc, string content)
    {
        string digest = _digest.Md5(content);
        if (digest != crc)
        {
            EngineLog.LogError("GameData download wrong CRC. Local=" + digest + " Remote=" + crc + " " + bundleName);
            return false;
        }
        if (!Set(target, content))
            return false;
        if (!_cache.Write(new GameDataCacheEntry(bundleName, digest, content)))
            EngineLog.LogError("GameData bundle " + bundleName + " is used but could not be kept for the next start");
        else
            EngineLog.Log("New game data used and saved for next boot ups " + bundleName);
        return true;
    }

    /// <summary>Fills the target from the text; a text that cannot be read is logged and yields false.</summary>
    protected bool Set(object target, string content)
    {
        try
        {
            _jsonSystem.PopulateObject(content, target);
            return true;
        }
        catch (Exception exception)
        {
            EngineLog.LogError("UNABLE TO DESERIALIZE GAME STATIC DATA CONTENT. FORCING RELOAD. " + exception.Message);
            return false;
        }
    }

    private static bool IsSafeBundleName(string name) => Tarvolin.Core.Util.SafeFileName.IsValid(name);
}
