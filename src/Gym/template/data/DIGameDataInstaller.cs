using Microsoft.Extensions.DependencyInjection;
using Platform.Hosting;
using Platform.Injection;
using Platform.Resources;
using Platform.Storage;
using Tarvolin.Core.Data;

namespace Tarvolin.Template.Data;

/// <summary>
/// Binds the static and the dynamic game data as single instances, each reachable under its
/// interface and its own class (and the static model as <see cref="ICoreStaticRecords"/> when it is
/// one), made when the bindings are installed; plus the preferences texts, the built-in texts and
/// the bundle cache file they read.
/// </summary>
public sealed class DIGameDataInstaller<TStatic, TDynamic> : Installer
    where TStatic : class, IGameStaticModel
    where TDynamic : class, IGameDynamicModel
{
    public override void InstallBindings(IServiceCollection services)
    {
        services.AddSingleton<ITextPreferences>(sp => new PreferencesTextStore(sp.GetRequiredService<PreferencesStore>()));
        services.AddSingleton<IBuiltInTexts>(sp => new ResourceFolderTexts(sp.GetRequiredService<ResourceFolder>()));
        services.AddSingleton<IGameDataCache>(sp =>
            new GameDataCacheFile(Path.Combine(sp.GetRequiredService<Host>().DataDirectory, GameDataCacheFile.FILE_NAME)));
        services.BindSingle<TStatic>();
        services.AddSingleton<IGameStaticModel>(sp => sp.GetRequiredService<TStatic>());
        services.NonLazy<TStatic>();
        if (typeof(ICoreStaticRecords).IsAssignableFrom(typeof(TStatic)))
            services.AddSingleton(sp => (ICoreStaticRecords)sp.GetRequiredService<TStatic>());
        services.BindSingle<TDynamic>();
        services.AddSingleton<IGameDynamicModel>(sp => sp.GetRequiredService<TDynamic>());
        services.NonLazy<TDynamic>();
        // A game's model built on the core's stands in for it, so services that read only the core's records keep working.
        if (typeof(TDynamic) != typeof(CoreGameDynamicModel) && typeof(CoreGameDynamicModel).IsAssignableFrom(typeof(TDynamic)))
            services.AddSingleton(sp => (CoreGameDynamicModel)(object)sp.GetRequiredService<TDynamic>());
    }
}
