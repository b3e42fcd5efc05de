using Microsoft.Extensions.DependencyInjection;
using Platform.Hosting;
using Platform.Injection;
using Tarvolin.DevTools.Editor.Pages;

namespace Tarvolin.DevTools.Editor;

/// <summary>
/// Binds the debug editor's settings, the scene's editor locator and the template's pages (one shared instance
/// each, for the life of the scene).
/// </summary>
public sealed class DIGameEditorInstaller : Installer
{
    private readonly Func<ScreenInfo, GameEditorSettings> _settings;

    public DIGameEditorInstaller(Func<ScreenInfo, GameEditorSettings>? settings = null) =>
        _settings = settings ?? (screen => new GameEditorSettings(screen));

    public override void InstallBindings(IServiceCollection services)
    {
        services.AddSingleton(sp => _settings(sp.GetRequiredService<ScreenInfo>()));
        services.BindSingle<GameEditorLocator>();
        services.BindSingle<KnownAccounts>();
        services.BindSingle<AccountSwitch>();
        services.BindSingle<TestUIGameEditorMenu>();
        services.BindSingle<TestUIGameEditorMenu2>();
        services.BindSingle<CoreServerGameEditorMenu>();
        services.BindSingle<InAppGameEditorMenu>();
        services.BindSingle<PlayerInfoGameEditorMenu>();
    }
}
