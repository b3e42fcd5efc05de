using System.Reflection;
using GymApp.Startup;

namespace Window.Tests.Dev;

/// <summary>
/// The developer tools live in their own assembly, which only development builds of the game reference: a release
/// build has neither the editor nor the examples, and refuses their options and those of the developer previews.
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

        Assert.True(AppOptions.TryParse(["--menu-preview", "entry", "--shell-preview=coins", "--ui-preview"], out options, out error), error);
        Assert.Equal(("entry", "coins", true), (options.MenuPreview, options.ShellPreview, options.UiPreview));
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

    // The previews play on the player's own save and the real server: a release build refuses them as it does the editor.
    [Theory]
    [InlineData(new[] { "--menu-preview", "entry" }, "--menu-preview")]
    [InlineData(new[] { "--menu-preview=elitefinish" }, "--menu-preview")]
    [InlineData(new[] { "--shell-preview", "coins" }, "--shell-preview")]
    [InlineData(new[] { "--ui-preview" }, "--ui-preview")]
    public void A_release_build_refuses_the_developer_previews(string[] args, string option)
    {
        Assert.False(AppOptions.TryParse(args, out _, out var error));
        Assert.Equal(option + " exists only in development builds", error);
    }
#endif
}
