using System.Reflection;
using GymApp.Startup;

namespace Window.Tests.Dev;

/// <summary>
/// The developer tools live in their own assembly, which only development builds of the game reference: a release
/// build has neither the editor nor the examples, and refuses their options.
/// </summary>
public class DevToolsBuildTests
{
    private const string DEV_TOOLS = "DevTools";

    private static bool GameReferencesDevTools() =>
        typeof(AppOptions).Assembly.GetReferencedAssemblies().Any(name => name.Name == DEV_TOOLS);

    private static bool GameOutputHoldsDevTools() =>
        File.Exists(Path.Combine(Path.GetDirectoryName(typeof(AppOptions).Assembly.Location)!, DEV_TOOLS + ".dll"))
        && GameReferencesDevTools();

#if DEBUG
    [Fact]
    public void A_development_build_carries_the_editor_and_its_options()
    {
        Assert.True(GameReferencesDevTools());
        Assert.True(AppOptions.TryParse(["--examples", "--editor", "none"], out var options, out var error), error);
        Assert.True(options.Examples);
        Assert.Equal("", options.EditorPage);
    }
#else
    [Fact]
    public void A_release_build_contains_no_editor()
    {
        Assert.False(GameReferencesDevTools());
        Assert.False(GameOutputHoldsDevTools());
        Assert.Null(typeof(AppOptions).Assembly.GetTypes().FirstOrDefault(type => type.Namespace?.StartsWith("GymApp.Dev", StringComparison.Ordinal) == true
            && type.Name.Contains("DevTools", StringComparison.Ordinal)));
        Assert.False(AppOptions.TryParse(["--examples"], out _, out var error));
        Assert.Contains("development builds", error);
        Assert.False(AppOptions.TryParse(["--editor", "TestUI"], out _, out _));
    }
#endif
}
