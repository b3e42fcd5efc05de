using System.Reflection;

namespace GymApp.Startup;

/// <summary>The game's version as shown to the player: the assembly's informational version without build metadata.</summary>
public static class AppVersion
{
    /// <summary>"0.1.0" style text; "0.0.0" if the assembly carries no version.</summary>
    public static string Text { get; } = Read(typeof(AppVersion).Assembly);

    /// <summary>Reads the informational version of <paramref name="assembly"/>, dropping any "+commit" suffix.</summary>
    public static string Read(Assembly assembly)
    {
        var version = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
            ?? assembly.GetName().Version?.ToString(3)
            ?? "0.0.0";
        var plus = version.IndexOf('+');
        return plus >= 0 ? version[..plus] : version;
    }
}
