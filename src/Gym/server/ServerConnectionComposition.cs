using Tarvolin.Core.Kernel;
using Tarvolin.Core.Kernel.Composition;
using Tarvolin.Template.Data;

namespace Tarvolin.Server;

/// <summary>
/// What the composition root adds for the server connection: the installers that authored scenes
/// may name ("DICoreServerInstaller", "DIGameDataInstaller", "DIRestartManagerInstaller", "DiClanOperationsInstaller") and the
/// component types of its start-up steps, restart manager and splash screen. The premium pricing
/// that the user's conversion asks for is the building engine's to register
/// (<c>BuildingEngineComposition</c>), the video ads' and the purchases' are the services'
/// (<c>ServicesComposition</c>).
/// </summary>
public static class ServerConnectionComposition
{
    /// <summary>Registers the component types; call on the catalogue handed to the bootstrap.</summary>
    public static ComponentCatalog RegisterComponents(ComponentCatalog catalog) => catalog
        .Register<TaskLoginOrRegister>()
        .Register<TaskStopWebCallEngine>()
        .Register<RestartManager>()
        .Register<TaskRestart>()
        .Register<TaskEnableInactivityCheck>()
        .Register<SplashScreen>()
        .Register<TaskRefreshSplashScreen>();

    /// <summary>Registers the installers with the settings the game connects with.</summary>
    public static void RegisterInstallers(ICompositionRoot bootstrap, CoreServerSettings settings)
    {
        bootstrap.Installers
            .Register(nameof(DICoreServerInstaller), () => new DICoreServerInstaller(settings))
            .Register("DIGameDataInstaller", () => new DIGameDataInstaller<CoreGameStaticModel, CoreGameDynamicModel>())
            .Register(nameof(DIRestartManagerInstaller), () => new DIRestartManagerInstaller())
            .Register(nameof(Clans.DiClanOperationsInstaller), () => new Clans.DiClanOperationsInstaller());
    }

    /// <summary>
    /// The settings the game connects with: the authored file and environment overrides, pointed at
    /// <paramref name="embeddedServerAddress"/> unless a server address is configured.
    /// </summary>
    public static CoreServerSettings LoadSettings(string contentRoot, string? embeddedServerAddress)
    {
        var settings = CoreServerSettingsLoader.Load(contentRoot);
        if (embeddedServerAddress != null && !CoreServerSettingsLoader.HasConfiguredServer(contentRoot))
            settings.UseEmbeddedServer(embeddedServerAddress);
        return settings;
    }
}
