/*
 * Checks the order in which the data folder is chosen: command line, then the application's own
 * variable, then the user's folder. Arguments and environment are passed in, so the real ones play
 * no part.
 */
using Platform.Hosting;

namespace Platform.Tests.Hosting;

public sealed class AppDataFolderTests
{
    private static readonly HostOptions NAMES = new() { ApplicationName = "GymGame", DataDirectoryVariable = "GYM_DATA_DIR" };

    /// <summary>
    /// For a name that isn't listed, FirstOrDefault gives a default tuple whose Value is null, so
    /// the variable reads as unset.
    /// </summary>
    private static Func<string, string?> Env(params (string Key, string Value)[] values) =>
        key => values.FirstOrDefault(v => v.Key == key).Value;

    [Fact]
    public void The_command_line_wins_over_the_environment()
    {
        var folder = AppDataFolder.Resolve(NAMES, ["--data-dir", "/tmp/a"], Env(("GYM_DATA_DIR", "/tmp/b")));
        Assert.Equal("/tmp/a", folder);
        // The option is accepted both as two arguments and joined by an equals sign.
        Assert.Equal("/tmp/c", AppDataFolder.Resolve(NAMES, ["--data-dir=/tmp/c"], Env()));
    }

    [Fact]
    public void The_environment_variable_wins_over_the_user_folder()
    {
        Assert.Equal("/tmp/b", AppDataFolder.Resolve(NAMES, [], Env(("GYM_DATA_DIR", "/tmp/b"), ("HOME", "/home/u"))));
    }

    [Fact]
    public void Without_a_variable_named_by_the_application_no_environment_variable_is_read()
    {
        // The expected path is the Linux one; on other systems the test passes without checking
        // anything.
        if (!OperatingSystem.IsLinux()) return;
        Assert.Equal("/home/u/.local/share/Game", AppDataFolder.Resolve(new HostOptions(), [], Env(("GYM_DATA_DIR", "/tmp/b"), ("HOME", "/home/u"))));
    }

    [Fact]
    public void Without_overrides_the_folder_is_per_user()
    {
        if (!OperatingSystem.IsLinux()) return;
        // XDG_DATA_HOME comes before HOME and is used as it is; from HOME, the .local/share part
        // is added.
        Assert.Equal("/x/GymGame", AppDataFolder.Resolve(NAMES, [], Env(("XDG_DATA_HOME", "/x"), ("HOME", "/home/u"))));
        Assert.Equal("/home/u/.local/share/GymGame", AppDataFolder.Resolve(NAMES, [], Env(("HOME", "/home/u"))));
    }
}
