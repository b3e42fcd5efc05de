/*
 * Spoils a preferences file in several ways and checks what a newly opened PreferencesStore reads,
 * logs, keeps aside and writes. The store reads in its constructor, so each test prepares the file
 * first and then opens a store on the same path. Three files play a part: the store itself, the
 * last good copy left by an earlier Save, and copies of damaged content under the bad suffix.
 * Content that can be read but not understood is set aside and recovered as far as possible,
 * whereas a file that cannot be read at all makes the store refuse to save.
 */
using System.Diagnostics;
using Platform.Diagnostics;
using Platform.Storage;
using Platform.Tests.Hosting;

namespace Platform.Tests.Storage;

/// <summary>What a desktop does to a preferences file (a crash, a disk error, a sync client, a hand edit) and what the store keeps.</summary>
public sealed class PreferencesDamageTests : IDisposable
{
    /// <summary>
    /// The GUID gives each test instance a folder of its own, so copies left by one test cannot
    /// feed the recovery in another.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "prefs-damage-" + Guid.NewGuid().ToString("N"));

    public PreferencesDamageTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string FilePath => Path.Combine(_folder, PreferencesStore.FILE_NAME);

    /// <summary>
    /// One Save also leaves the last good copy that the recovery tests depend on.
    /// </summary>
    private void SaveAccount()
    {
        var store = new PreferencesStore(FilePath);
        store.SetString("lpid", "user-1");
        store.SetString("lpsecret", "secret-1");
        store.SetInt("level", 5);
        Assert.True(store.Save());
    }

    /// <summary>
    /// Each case pairs a label for the failure message with a function that turns saved text into
    /// damaged text. In the first, the level 5 becomes a string: the JSON stays valid and only the
    /// kind of value is wrong.
    /// </summary>
    public static TheoryData<string, Func<string, string>> Damages => new()
    {
        { "a value of the wrong kind", text => text.Replace("5", "\"five\"") },
        { "a file cut off midway", text => text[..(text.Length / 2)] },
        { "a file cut to nothing", _ => "" },
        { "garbage", _ => "\u0001\u0002 not json {{{" },
        { "a root that is not an object", _ => "[1, 2, 3]" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_gives_back_the_account_from_the_last_good_copy_and_is_kept_aside(string damage, Func<string, string> spoil)
    {
        SaveAccount();
        var damaged = spoil(File.ReadAllText(FilePath));
        File.WriteAllText(FilePath, damaged);
        using var capture = new LogCapture();

        var store = new PreferencesStore(FilePath);

        // Damaged content is not a read error: ReadError stays null, which is what lets the store
        // save again below.
        Assert.True(store.ReadError is null, damage);
        Assert.Equal("user-1", store.GetString("lpid"));
        Assert.Equal("secret-1", store.GetString("lpsecret"));
        Assert.Equal(5, store.GetInt("level"));
        Assert.Equal(damaged, File.ReadAllText(FilePath + PreferencesStore.BAD_SUFFIX));
        Assert.Contains(capture.Entries, e => e.Level == LogLevel.Error && e.Message.Contains(FilePath));
        // The repaired store is written back over the damaged file, whose copy stays aside.
        Assert.True(store.HasUnsavedChanges);
        Assert.True(store.Save());
        // A further store reads the file, to show that the repair reached the disk.
        Assert.Equal("user-1", new PreferencesStore(FilePath).GetString("lpid"));
    }

    [Fact]
    public void An_entry_that_cannot_be_read_costs_only_that_entry_and_is_logged_with_its_key()
    {
        // The JSON is valid but has one wrong value in each section. No store has saved here, so
        // there is no last good copy and the good entries must come from this file.
        File.WriteAllText(FilePath, """{"ints":{"level":"many","coins":12},"floats":{"volume":[1]},"strings":{"lpid":"user-1","lpsecret":{"x":1}}}""");
        using var capture = new LogCapture();

        var store = new PreferencesStore(FilePath);

        Assert.Equal(12, store.GetInt("coins"));
        Assert.Equal("user-1", store.GetString("lpid"));
        Assert.False(store.HasKey("level"));
        Assert.False(store.HasKey("volume"));
        Assert.False(store.HasKey("lpsecret"));
        foreach (var key in new[] { "'level'", "'volume'", "'lpsecret'" })
            Assert.Contains(capture.Entries, e => e.Message.Contains(key));
    }

    [Fact]
    public void A_file_cut_off_without_a_last_good_copy_keeps_every_entry_before_the_cut()
    {
        // The cut falls inside the value of geo: the two complete entries survive, and the
        // unfinished one is dropped, not kept as a partial string.
        File.WriteAllText(FilePath, "{\"strings\":{\"lpid\":\"user-1\",\"lpsecret\":\"secret-1\",\"geo\":\"{\\\"count");

        var store = new PreferencesStore(FilePath);

        Assert.Equal("user-1", store.GetString("lpid"));
        Assert.Equal("secret-1", store.GetString("lpsecret"));
        Assert.False(store.HasKey("geo"));
    }

    [Fact]
    public void Each_damaged_file_kept_aside_gets_a_name_of_its_own()
    {
        File.WriteAllText(FilePath, "first damage");
        // Opening the store is enough to set the damaged file aside, so the instance itself is not
        // needed.
        _ = new PreferencesStore(FilePath);
        File.WriteAllText(FilePath, "second damage");
        _ = new PreferencesStore(FilePath);

        // The first copy takes the plain suffix and the next one gets -2, so earlier damage is not
        // overwritten. The literal names pin down the naming on disk.
        Assert.Equal("first damage", File.ReadAllText(FilePath + ".bad"));
        Assert.Equal("second damage", File.ReadAllText(FilePath + ".bad-2"));
    }

    [Fact]
    public void A_deleted_file_is_read_back_from_its_last_good_copy()
    {
        SaveAccount();
        File.Delete(FilePath);

        var store = new PreferencesStore(FilePath);

        Assert.Equal("user-1", store.GetString("lpid"));
        // The values came from the copy, not from the file, so they count as unsaved and the next
        // save can bring the file back.
        Assert.True(store.HasUnsavedChanges);
    }

    /// <summary>
    /// The pipe case runs mkfifo, which Windows does not have, so it is listed on other systems
    /// only.
    /// </summary>
    public static TheoryData<string> Unreadables => OperatingSystem.IsWindows()
        ? new TheoryData<string> { "a directory in its place", "a file locked by another program" }
        : new TheoryData<string> { "a directory in its place", "a file locked by another program", "a pipe in its place" };

    [Theory]
    [MemberData(nameof(Unreadables))]
    public void A_file_that_cannot_be_read_is_reported_and_never_written_over_during_the_run(string kind)
    {
        SaveAccount();
        var before = File.ReadAllText(FilePath);
        using var capture = new LogCapture();
        // The obstacle goes up after the account is saved and before the new store opens, so the
        // store meets it on its first read.
        using var blocker = MakeUnreadable(kind);

        // Opening a pipe that has no writer blocks the reader, so the store is given a short time
        // of 200 ms.
        var store = new PreferencesStore(FilePath, TimeSpan.FromMilliseconds(200));
        store.SetString("lpid", "someone-else");
        // The single | does not short-circuit, so both ways of saving are tried whatever the first
        // one returns.
        var saved = store.Save() | store.SaveIfChanged();

        Assert.False(saved);
        Assert.NotNull(store.ReadError);
        Assert.Contains(FilePath, store.ReadError);
        Assert.Contains("will not be written over", store.ReadError);
        Assert.Contains(capture.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("could not be read"));
        // Removed early so that the file can be read again. The using statement disposes it a
        // second time, which both FileStream and Undo allow.
        blocker.Dispose();
        // In the directory case the file was deleted and a directory stands at its path, so
        // File.Exists is false and there is nothing to compare.
        if (File.Exists(FilePath)) Assert.Equal(before, File.ReadAllText(FilePath));
        Assert.Equal("user-1", new PreferencesStore(LastGoodTwin()).GetString("lpid"));
    }

    // The last good copy itself must be untouched too: read it through a store of its own (a copy, so nothing changes).
    private string LastGoodTwin()
    {
        var twin = Path.Combine(_folder, "twin.json");
        File.Copy(FilePath + PreferencesStore.LAST_GOOD_SUFFIX, twin, overwrite: true);
        return twin;
    }

    private IDisposable MakeUnreadable(string kind)
    {
        switch (kind)
        {
            case "a directory in its place":
                File.Delete(FilePath);
                Directory.CreateDirectory(FilePath);
                // Nothing is undone here: the directory stays until Dispose deletes the whole
                // folder.
                return new Undo(() => { });
            case "a file locked by another program":
                // FileShare.None refuses further opens, even from this process, until the stream
                // is disposed.
                var locked = new FileStream(FilePath, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
                return locked;
            default:
                // Moved, not deleted, because mkfifo needs the path free and the undo step puts
                // the same file back.
                File.Move(FilePath, FilePath + ".moved");
                Process.Start("mkfifo", FilePath)!.WaitForExit();
                // Opening the pipe for writing lets the reader still waiting on it finish (at end of file).
                return new Undo(() =>
                {
                    using (new FileStream(FilePath, FileMode.Open, FileAccess.Write)) { }
                    // The pipe has to go before the move, as File.Move without overwrite fails
                    // when the target exists.
                    File.Delete(FilePath);
                    File.Move(FilePath + ".moved", FilePath);
                });
        }
    }

    private sealed class Undo(Action undo) : IDisposable
    {
        private bool _done;

        public void Dispose()
        {
            if (_done) return;
            // Set before the action runs, so a second Dispose does nothing even if the first one
            // threw. A repeated pipe undo would delete the restored file.
            _done = true;
            undo();
        }
    }
}
