/*
 * Checks that loading the settings file survives bad content. Each case writes its text to a
 * settings file in its own temporary folder, loads it with a log that collects lines in _log, and
 * compares the resulting options with the defaults. An unreadable file leaves the defaults
 * standing, while a single mistyped value loses only itself.
 */
namespace GameServer.Tests;

public sealed class GameServerOptionsTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each case, so the random name gives every case its own
    /// folder.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "gym-options-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> _log = new();

    /// <summary>
    /// Broken JSON, valid JSON that is not an object, and an empty file are treated alike, with
    /// exactly one line logged.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("")]
    public void A_settings_file_that_cannot_be_read_is_logged_and_the_defaults_are_kept(string text)
    {
        GameServerOptions options = LoadWith(text);

        Assert.Equal("index", options.EntryPoint);
        Assert.Equal(0, options.RequiredVersion);
        Assert.Equal("ND", options.GeoIpCountryCode);
        Assert.Empty(options.GameVariables);
        Assert.Single(_log);
    }

    [Theory]
    [InlineData("""{ "requiredVersion": "abc", "entryPoint": "game" }""", "requiredVersion")]
    [InlineData("""{ "requiredVersion": { "major": 2 }, "entryPoint": "game" }""", "requiredVersion")]
    [InlineData("""{ "requiredVersion": [2], "entryPoint": "game" }""", "requiredVersion")]
    public void A_value_of_the_wrong_type_keeps_its_default_and_the_other_values_are_read(string text, string badName)
    {
        GameServerOptions options = LoadWith(text);

        Assert.Equal(0, options.RequiredVersion);
        Assert.Equal("game", options.EntryPoint);
        // The log has to name the bad setting, so that whoever edits the file can find it.
        Assert.Contains(_log, line => line.Contains(badName));
    }

    [Fact]
    public void A_mistyped_entry_point_keeps_the_default_one()
    {
        GameServerOptions options = LoadWith("""{ "entryPoint": { "name": "game" }, "requiredVersion": 1.5 }""");

        Assert.Equal("index", options.EntryPoint);
        Assert.Equal(1.5, options.RequiredVersion);
        Assert.Contains(_log, line => line.Contains("entryPoint"));
    }

    private GameServerOptions LoadWith(string text)
    {
        string path = Path.Combine(_root, GameServerOptions.SETTINGS_FILE);
        // The parent folder is created first because WriteAllText does not create folders.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return GameServerOptions.Load(_root, _log.Add);
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(_root, true);
        }
        catch (IOException)
        {
            // Left to the temp cleaner.
        }
    }
}
