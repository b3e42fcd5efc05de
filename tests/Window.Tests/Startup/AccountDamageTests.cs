/*
 * Every test first starts the game headless in a fresh temporary folder, so that a real
 * preferences file and server database exist, then damages one of them and starts again in the
 * same folder. The second StartResult, with its server calls, user id, failure and splash text, is
 * checked against the first run or against file contents read earlier. Expected values have to be
 * captured before the second start, since that start may itself write to the folder.
 */
using System.Text.RegularExpressions;
using GymApp.Startup;
using Platform.Storage;
using Tarvolin.Core.Data;
using Tarvolin.Server;
using Window.Tests.Support;

namespace Window.Tests.Startup;

/// <summary>
/// The damage a desktop does to the data folder between two starts, and what the second start does: the account
/// survives, or the game stops with a clear message and writes nothing over the damaged file.
/// </summary>
public class AccountDamageTests
{
    private const string PREFERENCES = PreferencesStore.FILE_NAME;

    public static TheoryData<string> Survivable => new()
    {
        "a bad value",
        "a truncated file",
        "garbage",
    };

    [Theory]
    [MemberData(nameof(Survivable))]
    public void Damaged_preferences_keep_the_account_and_the_damaged_file_is_kept_aside(string damage)
    {
        using var folder = new TempFolder();
        var first = HeadlessStart.Run(folder.Path);
        var prefs = Path.Combine(folder.Path, PREFERENCES);
        var text = File.ReadAllText(prefs);
        // Cutting at a third of the length, 300 of 900 characters for example, leaves the text
        // without its closing part.
        var damaged = damage switch
        {
            // The install secret itself holds a value of the wrong kind.
            "a bad value" => Regex.Replace(text, "\"lpsecret\": \"[^\"]*\"", "\"lpsecret\": 12"),
            "a truncated file" => text[..(text.Length / 3)],
            _ => "\0\0\0 garbage from a disk error \u00ff",
        };
        // Regex.Replace returns its input unchanged when nothing matches, so without this check a
        // changed file format would let the test pass on an undamaged file.
        Assert.NotEqual(text, damaged);
        File.WriteAllText(prefs, damaged);

        var second = HeadlessStart.Run(folder.Path);

        Assert.Null(second.Failure);
        // The same id, reached by a login and no registration, shows that the stored credentials
        // outlived the damage.
        Assert.Equal(first.UserId, second.UserId);
        Assert.Contains(nameof(CallUserLogin), second.Calls);
        Assert.DoesNotContain(nameof(CallUserRegister), second.Calls);
        Assert.Equal(damaged, File.ReadAllText(prefs + PreferencesStore.BAD_SUFFIX));
    }

    public static TheoryData<string> Unreadable => new()
    {
        "an unreadable file",
        "a directory in place of the file",
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void Unreadable_preferences_stop_the_game_with_a_clear_message_and_nothing_is_written_over_them(string damage)
    {
        using var folder = new TempFolder();
        HeadlessStart.Run(folder.Path);
        var prefs = Path.Combine(folder.Path, PREFERENCES);
        // Both snapshots are taken between the two starts; the second start must leave these files
        // byte for byte the same. Reading also fails the test at once if the first start left no
        // last good copy.
        var lastGood = File.ReadAllBytes(prefs + PreferencesStore.LAST_GOOD_SUFFIX);
        var database = File.ReadAllBytes(Path.Combine(folder.Path, GameStartupStage.SERVER_DATABASE));
        byte[]? before = null;
        FileStream? holder = null;
        if (damage == "an unreadable file")
        {
            // The bytes are read before the lock is taken, because FileShare.None refuses any
            // further open of the file.
            before = File.ReadAllBytes(prefs);
            // Another program (a sync client, a backup) holds the file locked.
            holder = new FileStream(prefs, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
        }
        else
        {
            // The file has to go first, as a directory cannot be created under a name a file still
            // holds. The null in before later selects the directory check.
            File.Delete(prefs);
            Directory.CreateDirectory(prefs);
        }

        StartResult second;
        // A using on a null holder does nothing; otherwise the lock ends right after the second
        // start, which lets the assertions below read the file.
        using (holder)
            second = HeadlessStart.Run(folder.Path);

        Assert.NotNull(second.Failure);
        Assert.Contains("preferences file could not be read", second.Failure);
        Assert.Contains(prefs, second.Failure);
        Assert.Equal(LoginFlow.PREFERENCES_UNREADABLE_TEXT, second.SplashError);
        // No server call at all means the start stopped before it could register a new account
        // over the old one.
        Assert.Empty(second.Calls);
        if (before is not null) Assert.Equal(before, File.ReadAllBytes(prefs));
        else Assert.True(Directory.Exists(prefs));
        Assert.Equal(lastGood, File.ReadAllBytes(prefs + PreferencesStore.LAST_GOOD_SUFFIX));
        Assert.Equal(database, File.ReadAllBytes(Path.Combine(folder.Path, GameStartupStage.SERVER_DATABASE)));
    }

    [Theory]
    [InlineData("a deleted database")]
    [InlineData("a corrupt database")]
    public void A_lost_embedded_database_registers_again_and_keeps_the_local_data(string damage)
    {
        using var folder = new TempFolder();
        var first = HeadlessStart.Run(folder.Path);
        var database = Path.Combine(folder.Path, GameStartupStage.SERVER_DATABASE);
        var prefs = new PreferencesStore(Path.Combine(folder.Path, PREFERENCES));
        prefs.SetString("kept", "local data");
        // The value must reach the disk before the next start, which reads the folder afresh.
        prefs.Save();
        if (damage == "a deleted database") File.Delete(database);
        else File.WriteAllText(database, "SQLite format 3 but not really");

        var second = HeadlessStart.Run(folder.Path);

        Assert.Null(second.Failure);
        Assert.Equal("Game", second.ActiveScene);
        Assert.Contains(nameof(CallUserRegister), second.Calls);
        Assert.NotEqual(first.UserId, second.UserId);
        // A new store reads what the second start left on disk, not the values still held by
        // prefs.
        var after = new PreferencesStore(Path.Combine(folder.Path, PREFERENCES));
        Assert.Equal("local data", after.GetString("kept"));
        Assert.Equal(second.UserId, after.GetString(GameStaticModel<object, object, object, object, object, object, object, object, object, object, object, object, object, object>.LOCAL_USER_ID_KEY));
        // A deleted database leaves nothing to set aside, so only the corrupt case has a .bad copy
        // to compare.
        if (damage == "a corrupt database")
            Assert.Equal("SQLite format 3 but not really", File.ReadAllText(database + ".bad"));
    }
}
