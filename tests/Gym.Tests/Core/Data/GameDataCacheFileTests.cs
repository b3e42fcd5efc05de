/*
 * Checks the on-disk cache of the game data bundle: what is written reads back equal, and a
 * damaged file counts as no cache instead of throwing. The last test covers the clean-up of the
 * same bundle's old preference keys. Each test case works in its own temporary folder, which
 * Dispose deletes with its contents.
 */
using Gym.Tests.Server.Support;
using Gym.Tests.Support;
using Platform.Diagnostics;
using Tarvolin.Core.Data;

namespace Gym.Tests.Core.Data;

[Collection(EngineLogCollection.NAME)]
public sealed class GameDataCacheFileTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "gd-cache-" + Guid.NewGuid().ToString("N"));

    public GameDataCacheFileTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string FilePath => Path.Combine(_folder, GameDataCacheFile.FILE_NAME);

    [Fact]
    public void A_kept_bundle_reads_back_whole_and_leaves_no_temporary_file()
    {
        // The content is itself JSON with an escaped quote and newline plus a non-ASCII letter, so
        // storing it must add and strip exactly one level of escaping.
        var entry = new GameDataCacheEntry("gd", "abc", "{\"gameData\":{\"text\":\"ñ \\\" \\n\"}}");
        Assert.True(new GameDataCacheFile(FilePath).Write(entry));

        // A second instance does the reading, so the result comes from disk and not from memory.
        Assert.Equal(entry, new GameDataCacheFile(FilePath).Read());
        Assert.Single(Directory.GetFiles(_folder));
    }

    /// <summary>
    /// The cases are a text cut off in the middle of its content, a missing content member, and a
    /// crc given as a number, which is not converted to text.
    /// </summary>
    [Theory]
    [InlineData("{\"bundleName\":\"gd\",\"crc\":\"abc\",\"content\":\"{\\\"gam")]
    [InlineData("{\"bundleName\":\"gd\",\"crc\":\"abc\"}")]
    [InlineData("{\"bundleName\":\"gd\",\"crc\":7,\"content\":\"x\"}")]
    public void A_cache_file_that_cannot_be_read_counts_as_no_cache_and_is_logged(string text)
    {
        File.WriteAllText(FilePath, text);
        using var log = new LogCapture();

        Assert.Null(new GameDataCacheFile(FilePath).Read());
        Assert.Contains(log.Messages(LogLevel.Error), m => m.Contains(FilePath));
    }

    [Fact]
    public void The_bundle_kept_in_the_preferences_by_older_versions_is_removed_from_them()
    {
        var preferences = new MemoryTextPreferences();
        preferences.SetString("gdbn", "gd");
        preferences.SetString("gdc", "abc");
        preferences.SetString("gdf", "{}");
        preferences.SetString("lpid", "u1");

        using var rig = new ServerRig(preferences: preferences);
        // The value is discarded; the read makes sure the static data has been requested before
        // the keys are checked.
        _ = rig.StaticData;

        // The assertion passes only if all three old keys are gone, while the unrelated lpid must
        // survive.
        Assert.False(preferences.HasKey("gdf") || preferences.HasKey("gdc") || preferences.HasKey("gdbn"));
        Assert.Equal("u1", preferences.GetString("lpid"));
    }
}
