/*
 * Checks the everyday behaviour of PreferencesStore: typed values, defaults, deletion, saving and
 * reopening, along with leftovers of an interrupted write and corrupt files. Each test has a
 * temporary folder of its own and imitates a restart by opening another store on the same path,
 * which reads the file in its constructor. Changes reach the disk through Save, so the tests call
 * it before they reopen.
 */
using Platform.Storage;
using Platform.Tests.Hosting;

namespace Platform.Tests.Storage;

public sealed class PreferencesStoreTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "prefs-test-" + Guid.NewGuid().ToString("N"));

    public PreferencesStoreTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string FilePath => Path.Combine(_folder, PreferencesStore.FILE_NAME);

    [Fact]
    public void Values_survive_a_restart()
    {
        var store = new PreferencesStore(FilePath);
        store.SetInt("MusicVolume", 7);
        store.SetFloat("EffectsVolume", 0.25f);
        // The value is itself JSON with quotes, so it comes back intact only if it is escaped
        // inside the file.
        store.SetString("geoip_data", "{\"country\":\"ES\"}");
        Assert.True(store.Save());

        var reopened = new PreferencesStore(FilePath);

        Assert.Equal(7, reopened.GetInt("MusicVolume"));
        Assert.Equal(0.25f, reopened.GetFloat("EffectsVolume"));
        Assert.Equal("{\"country\":\"ES\"}", reopened.GetString("geoip_data"));
        Assert.False(reopened.HasUnsavedChanges);
    }

    [Fact]
    public void A_key_holds_one_type_and_missing_keys_give_the_default()
    {
        var store = new PreferencesStore(FilePath);
        store.SetInt("k", 3);
        // Storing a string under the key drops the int, so GetInt below gives the default -1 and
        // not 3.
        store.SetString("k", "text");

        Assert.Equal(-1, store.GetInt("k", -1));
        Assert.Equal("text", store.GetString("k"));
        Assert.Equal(5f, store.GetFloat("missing", 5f));
        Assert.Equal("", store.GetString("missing"));
    }

    [Fact]
    public void Delete_key_and_delete_all_are_saved()
    {
        var store = new PreferencesStore(FilePath);
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        store.DeleteKey("a");
        store.Save();
        Assert.False(new PreferencesStore(FilePath).HasKey("a"));
        Assert.True(new PreferencesStore(FilePath).HasKey("b"));

        // The key b is on disk by now, so this shows that a deletion is written out and not just
        // applied in memory.
        store.DeleteAll();
        store.Save();

        Assert.False(new PreferencesStore(FilePath).HasKey("b"));
    }

    [Fact]
    public void A_crash_mid_write_leaves_the_last_good_store()
    {
        var store = new PreferencesStore(FilePath);
        store.SetInt("level", 5);
        store.Save();
        // What an interrupted write leaves behind: a half-written temporary file next to the store.
        File.WriteAllText(FilePath + AtomicFile.TEMP_SUFFIX, "{\"ints\":{\"level\":");

        // The half-written temporary file is not read: the level comes from the store file, which
        // the interrupted write did not touch.
        var reopened = new PreferencesStore(FilePath);
        Assert.Equal(5, reopened.GetInt("level"));

        reopened.SetInt("level", 6);
        Assert.True(reopened.Save());
        Assert.Equal(6, new PreferencesStore(FilePath).GetInt("level"));
        // The later save succeeds despite the leftover and leaves no temporary file behind.
        Assert.False(File.Exists(FilePath + AtomicFile.TEMP_SUFFIX));
    }

    /// <summary>
    /// The cases are a cut-off file, plain text, a section of the wrong kind and one bad value. No
    /// earlier save exists, so there is no last good copy to recover the level from.
    /// </summary>
    [Theory]
    [InlineData("{\"ints\":{\"level\":")]
    [InlineData("not json at all")]
    [InlineData("{\"ints\":[1,2]}")]
    [InlineData("{\"ints\":{\"level\":\"many\"}}")]
    public void A_corrupt_file_is_logged_read_as_empty_and_kept_aside(string content)
    {
        using var capture = new LogCapture();
        File.WriteAllText(FilePath, content);

        var store = new PreferencesStore(FilePath);

        Assert.False(store.HasKey("level"));
        Assert.Equal(content, File.ReadAllText(FilePath + PreferencesStore.BAD_SUFFIX));
        // Opening copies the damaged file aside and leaves it in place, unchanged.
        Assert.Equal(content, File.ReadAllText(FilePath));
        Assert.Contains(capture.Entries, e => e.Message.Contains("corrupt"));
    }

    [Fact]
    public void Non_finite_floats_are_refused()
    {
        using var capture = new LogCapture();
        var store = new PreferencesStore(FilePath);
        store.SetFloat("f", 1f);
        store.SetFloat("f", float.NaN);

        Assert.Equal(1f, store.GetFloat("f"));
        // JSON numbers cannot express NaN; as the value was refused, the earlier 1 is what gets
        // saved.
        Assert.True(store.Save());
    }
}
