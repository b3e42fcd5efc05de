/*
 * Registers what AssetManager is built from, then AssetManager itself and its interface. The
 * factories run only on resolution, so building AssetManager is what reads the settings and casts
 * the static model to a bundle catalog. Missing or malformed atlas settings yield empty lists,
 * while a model that is no catalog throws.
 */
using Microsoft.Extensions.DependencyInjection;
using Newtonsoft.Json;
using Platform.Diagnostics;
using Platform.Injection;
using Platform.Resources;
using Tarvolin.Core.Bundles;
using Tarvolin.Core.Data;

namespace Tarvolin.Core.Assets;

/// <summary>
/// Binds <see cref="IAssetProvider"/> to the <see cref="AssetManager"/>, a single instance made when the
/// bindings are installed, with the atlas settings of the content and the platform's bundle loader.
/// </summary>
public sealed class DIBundleInstaller : Installer
{
    public override void InstallBindings(IServiceCollection services)
    {
        services.AddSingleton(sp => LoadSettings(sp.GetRequiredService<ResourceFolder>()));
        services.AddSingleton<AssetBundleLoader>();
        services.AddSingleton(sp => sp.GetRequiredService<IGameStaticModel>() as IBundleCatalog
            ?? throw new InvalidOperationException("#AssetManager# The static data has no bundles table"));
        // Host is optional here: without one, the data folder falls back to the system temp path.
        services.AddSingleton(sp => new AssetManager(sp.GetRequiredService<Messaging.IMessageBus>(), sp.GetRequiredService<IBundleCatalog>(),
            sp.GetRequiredService<CustomAtlasSettings>(), sp.GetRequiredService<ResourceFolder>(), sp.GetRequiredService<ITextPreferences>(),
            sp.GetRequiredService<AssetBundleLoader>(), sp.GetService<Platform.Hosting.Host>()?.DataDirectory ?? Path.GetTempPath()));
        // Forwards to the instance registered above; mapping the interface to the type directly
        // would build a second AssetManager.
        services.AddSingleton<IAssetProvider>(sp => sp.GetRequiredService<AssetManager>());
        services.NonLazy<AssetManager>();
    }

    private static CustomAtlasSettings LoadSettings(ResourceFolder resources)
    {
        if (!resources.Exists(CustomAtlasSettings.PATH) || resources.LoadText(CustomAtlasSettings.PATH) is not { } text)
            return new CustomAtlasSettings();
        try
        {
            // The JSON root is the record itself: {"buildAtlases":["a"]} gives one build atlas and
            // no bundle names, and a literal null gives empty lists.
            return new CustomAtlasSettings { Atlases = JsonConvert.DeserializeObject<CustomAtlasSettings.AtlasesRecord>(text) ?? new() };
        }
        catch (JsonException exception)
        {
            EngineLog.LogError("#AssetManager# " + CustomAtlasSettings.PATH + " cannot be read, no build atlases: " + exception.Message);
            return new CustomAtlasSettings();
        }
    }
}
