/*
 * Serves assets by name through a chain of providers that the constructor links from the back, so
 * each provider's successor exists before it is attached. General requests enter at nextProvider,
 * the head of the chain, while ProvideSpriteFromAtlasByName enters at the legacy atlas.
 * BuildAtlases runs during construction and uses the folder and bundle providers directly, so both
 * fields must be set before it is called. Dispose drops the head, after which general requests
 * yield null or false.
 */
using Platform.Diagnostics;
using Platform.Resources;
using Tarvolin.Core.Bundles;
using Tarvolin.Core.Data;
using Tarvolin.Core.Messaging;

namespace Tarvolin.Core.Assets;

/// <summary>
/// The one asset service: it asks bundles, then the build's sprite atlases, then the legacy atlas
/// (when the content has one named "SpriteAtlas"), then the content folder. A name is checked
/// first (it must stay inside the content); a name that is refused or that no provider has yields
/// null and a log line.
/// </summary>
public sealed class AssetManager : IAssetProvider, IProvideFromAtlas, IDisposable
{
    public const string LEGACY_ATLAS_NAME = "SpriteAtlas";
    private const string NO_ATLAS = "#AssetManager# Atlas is not created!";

    private AssetProvider? nextProvider;
    private FromResourcesFolderProvider? resourcesProvider;
    private FromBundleProvider? bundleProvider;
    private readonly FromAtlasProvider? atlasProvider;
    private readonly FromSpriteAtlasProvider newSystemAtlasProvider;

    public AssetManager(IMessageBus bus, IBundleCatalog staticModel, CustomAtlasSettings atlasSettings, ResourceFolder resources,
        ITextPreferences preferences, AssetBundleLoader loader, string dataFolder)
    {
        resourcesProvider = new FromResourcesFolderProvider(resources);
        // The folder is asked directly because the chain is not linked yet; the answer decides
        // whether the legacy link exists at all.
        Atlas? legacy = resourcesProvider.ProvideResourceByName<Atlas>(LEGACY_ATLAS_NAME, false, CleanType.MANUAL);
        bundleProvider = new FromBundleProvider(bus, staticModel, preferences, loader, dataFolder);
        if (legacy != null)
        {
            // Fills the atlas's name lookup; without it GetSprite finds nothing, however many
            // sprites are listed.
            legacy.Setup();
            atlasProvider = new FromAtlasProvider(legacy) { NextProvider = resourcesProvider };
            newSystemAtlasProvider = new FromSpriteAtlasProvider(BuildAtlases(atlasSettings)) { NextProvider = atlasProvider };
        }
        else
        {
            newSystemAtlasProvider = new FromSpriteAtlasProvider(BuildAtlases(atlasSettings)) { NextProvider = resourcesProvider };
            EngineLog.Log(NO_ATLAS);
        }
        // Linked only after BuildAtlases has run, so the bundle requests made there have no next
        // provider to fall through to.
        bundleProvider.NextProvider = newSystemAtlasProvider;
        nextProvider = bundleProvider;
    }

    internal FromBundleProvider? BundleProvider => bundleProvider;

    /// <summary>The number of links in the chain.</summary>
    public int ProviderCount
    {
        get
        {
            // Walks NextProvider from the head: 4 links with a legacy atlas, 3 without, 0 after
            // Dispose.
            var count = 0;
            for (AssetProvider? provider = nextProvider; provider != null; provider = provider.NextProvider)
                count++;
            return count;
        }
    }

    public T? ProvideResourceByName<T>(string name, bool closeBundle = false, CleanType cleanType = CleanType.ON_EXIT_SCENE) where T : class
    {
        if (!AssetNames.IsSafePath(name))
        {
            EngineLog.LogWarning("#AssetManager# Asset name refused: '" + name + "'");
            return null;
        }
        T? asset = nextProvider?.ProvideResourceByName<T>(name, closeBundle, cleanType);
        if (asset is null)
            EngineLog.LogWarning("#AssetManager# No " + typeof(T).Name + " named " + name);
        return asset;
    }

    public bool UnloadResource(string name) => nextProvider?.UnloadResource(name) ?? false;

    public Sprite? ProvideSpriteFromAtlasByName(string name)
    {
        // Bundles and build atlases are skipped here, but a sprite the legacy atlas lacks can
        // still come from the content folder, its next provider.
        if (atlasProvider is null)
        {
            EngineLog.Log(NO_ATLAS);
            return null;
        }
        return atlasProvider.ProvideResourceByName<Sprite>(name, false, CleanType.MANUAL);
    }

    public void Dispose()
    {
        resourcesProvider?.Dispose();
        bundleProvider?.Dispose();
        nextProvider = null;
        resourcesProvider = null;
        bundleProvider = null;
    }

    private List<SpriteAtlas> BuildAtlases(CustomAtlasSettings settings)
    {
        var atlases = new List<SpriteAtlas>();
        foreach (string path in settings.Atlases.BuildAtlases)
        {
            // The path check comes first, so a refused path never reaches the folder; a refused or
            // missing atlas costs one warning and the others still load.
            if (AssetNames.IsSafePath(path) && resourcesProvider!.ProvideResourceByName<SpriteAtlas>(path, false, CleanType.MANUAL) is { } atlas)
                atlases.Add(atlas);
            else
                EngineLog.LogWarning("#AssetManager# Build atlas not found: '" + path + "'");
        }
        // Asked so that a bundle opens them; what comes back is not searched (the build's atlases are).
        foreach (string name in settings.Atlases.BundleAtlasesNames)
            bundleProvider!.ProvideResourceByName<SpriteAtlas>(name, false, CleanType.MANUAL);
        return atlases;
    }
}
