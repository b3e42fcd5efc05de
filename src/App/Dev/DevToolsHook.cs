#if DEBUG
using GymApp.Startup;
using Tarvolin.Composition;
using Tarvolin.DevTools.Composition;

namespace GymApp.Dev;

/// <summary>Development builds: the developer tools join the composition (release builds hold neither them nor this).</summary>
internal static class DevToolsHook
{
    public static Action<GameBootstrap> Configure(AppOptions options) =>
        bootstrap => DevToolsComposition.Register(bootstrap, bootstrap.Host, options.Examples || options.ExamplesMenu is not null, options.EditorPage, options.ExamplesMenu);
}
#endif
