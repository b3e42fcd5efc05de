#if DEBUG
using GymApp.Startup;
using Tarvolin.Composition;
using Tarvolin.DevTools.Composition;

namespace GymApp.Dev;

/// <summary>Development builds: the developer tools join the composition (release builds hold neither them nor this).</summary>
internal static class DevToolsHook
{
    public static Action<GameBootstrap> Configure(AppOptions options) =>
        bootstrap => DevToolsComposition.Register(bootstrap, bootstrap.Host, EntersExamples(options), options.EditorPage, options.ExamplesMenu);

    /// <summary>The embedded server of an examples session serves the examples' data set; the game's serves none.</summary>
    public static Action<GameServer.GameServerOptions>? ConfigureServer(AppOptions options) =>
        EntersExamples(options) ? serverOptions => serverOptions.UseExamples() : null;

    private static bool EntersExamples(AppOptions options) => options.Examples || options.ExamplesMenu is not null;
}
#endif
