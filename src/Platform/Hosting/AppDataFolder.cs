namespace Platform.Hosting;

/// <summary>
/// Finds the per-user application data folder: <c>--data-dir PATH</c> on the command line first, then
/// the environment variable the application names (<see cref="HostOptions.DataDirectoryVariable"/>), then
/// the platform's per-user data folder named after the application (<see cref="HostOptions.ApplicationName"/>):
/// $XDG_DATA_HOME/NAME or ~/.local/share/NAME on Linux, the local application data folder elsewhere.
/// </summary>
public static class AppDataFolder
{
    public const string COMMAND_LINE_OPTION = "--data-dir";

    /// <summary>Resolves the folder (not created). <paramref name="environment"/> defaults to the process environment.</summary>
    public static string Resolve(HostOptions names, IReadOnlyList<string>? args = null, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        var fromArgs = ReadOption(args, COMMAND_LINE_OPTION);
        if (!string.IsNullOrWhiteSpace(fromArgs)) return Path.GetFullPath(fromArgs);

        var fromEnv = names.DataDirectoryVariable is { Length: > 0 } variable ? environment(variable) : null;
        if (!string.IsNullOrWhiteSpace(fromEnv)) return Path.GetFullPath(fromEnv);
        var folderName = names.ApplicationName;

        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), folderName);

        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, folderName);
        var home = environment("HOME");
        if (string.IsNullOrWhiteSpace(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", folderName);
    }

    /// <summary>The value after <paramref name="option"/> ("--opt VALUE" or "--opt=VALUE"), or null.</summary>
    public static string? ReadOption(IReadOnlyList<string>? args, string option)
    {
        if (args is null) return null;
        for (var i = 0; i < args.Count; i++)
        {
            if (args[i] == option) return i + 1 < args.Count ? args[i + 1] : null;
            if (args[i].StartsWith(option + "=", StringComparison.Ordinal)) return args[i][(option.Length + 1)..];
        }
        return null;
    }
}
