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

    /// <summary>
    /// The embedded server of an examples session serves the examples' data set; the game's serves none. A competition
    /// play starts the server's clock at its moment of the competition.
    /// </summary>
    public static Action<GameServer.GameServerOptions>? ConfigureServer(AppOptions options)
    {
        if (EntersExamples(options)) return serverOptions => serverOptions.UseExamples();
        if (CompetitionPlay.RunOf(options.MenuPreview) is { } run)
            return serverOptions =>
            {
                if (!CompetitionPlayClock.Apply(serverOptions, run, DateTimeOffset.UtcNow))
                    Platform.Diagnostics.EngineLog.LogError("#Menus# The server's settings hold no competition schedule; the play keeps its clock");
            };
        return null;
    }

    private static bool EntersExamples(AppOptions options) => options.Examples || options.ExamplesMenu is not null;
}
#endif
