using Platform.Diagnostics;
using Platform.Resources;
using Tarvolin.Core.Bundles;
using Tarvolin.Core.Data;
using Tarvolin.Core.Messaging;

namespace Tarvolin.Core.Assets;

/// <summary>
/// The head of the asset chain: assets of the bundles that the bundle procedure recorded in the
/// preferences store (asset short name to bundle name). Open bundles are counted per load and
/// unloaded when their count falls to zero, when the scene is left (for loads asked with
/// <see cref="CleanType.ON_EXIT_SCENE"/>) or on disposal.
/// </summary>
public sealed class FromBundleProvider : AssetProvider
{
    private const string COPY_SUFFIX = "(clone)";

    private readonly IMessageBus bus;
    private readonly IBundleCatalog gameModel;
    private readonly ITextPreferences _preferences;
    private readonly AssetBundleLoader _loader;
    private readonly string _dataFolder;
    private Dictionary<string, BundleData>? openedBundles = new(StringComparer.Ordinal);
    private readonly List<string> toCleanOnExitSceneBundles = new();
    private readonly Action<ExitSceneEvent> _onExitScene;

    public FromBundleProvider(IMessageBus bus, IBundleCatalog gameModel, ITextPreferences preferences, AssetBundleLoader loader, string dataFolder)
    {
        _dataFolder = dataFolder;
        this.bus = bus;
        this.gameModel = gameModel;
        _preferences = preferences;
        _loader = loader;
        _onExitScene = OnExitScene;
        bus.Subscribe(_onExitScene);
    }

    /// <summary>The lower-case names to release when the scene is left.</summary>
    public IReadOnlyList<string> ToCleanOnExitScene => toCleanOnExitSceneBundles;

    /// <summary>How many loads of a bundle are not released; 0 when it is not open.</summary>
    public int OpenCount(string bundleName) => openedBundles?.GetValueOrDefault(bundleName)?.assetsCount ?? 0;

    public override T? ProvideResourceByName<T>(string resourceName, bool closeBundle = false, CleanType cleanType = CleanType.ON_EXIT_SCENE) where T : class
    {
        string name = resourceName.ToLowerInvariant();
        T? resolved = TryResolveResource<T>(name, closeBundle);
        if (resolved is null && nextProvider != null)
            return nextProvider.ProvideResourceByName<T>(resourceName, closeBundle, cleanType);
        if (cleanType == CleanType.ON_EXIT_SCENE)
            toCleanOnExitSceneBundles.Add(name);
        return resolved;
    }

    public override bool UnloadResource(string name)
    {
        string key = name.ToLowerInvariant();
        int copy = key.IndexOf(COPY_SUFFIX, StringComparison.Ordinal);
        if (copy >= 0)
            key = key[..copy];
        if (openedBundles is null)
            return NextUnload(key);
        // Open bundles are kept under their bundle names; an asset's name also stands for the bundle that holds it,
        // or releasing by asset name (the scene-exit list) would never find the bundle.
        string bundleName = openedBundles.ContainsKey(key) ? key : _preferences.GetString(key);
        if (!openedBundles.TryGetValue(bundleName, out BundleData? data))
            return NextUnload(key);
        data.assetsCount--;
        if (data.assetsCount <= 0)
        {
            data.bundle.Unload();
            openedBundles.Remove(bundleName);
        }
        return true;
    }

    public override void Dispose()
    {
        foreach (BundleData data in openedBundles?.Values ?? Enumerable.Empty<BundleData>())
            data.bundle.Unload();
        bus.UnSubscribe(_onExitScene);
        openedBundles?.Clear();
        openedBundles = null;
    }

    private T? TryResolveResource<T>(string name, bool closeBundle) where T : class
    {
        if (openedBundles is null)
            return null;
        string bundleName = _preferences.GetString(name);
        if (openedBundles.TryGetValue(bundleName, out BundleData? open))
        {
            open.assetsCount++;
            return BundleAssets.Load<T>(open.bundle, name);
        }
        BundleData? opened = OpenBundle(name);
        if (opened is null || BundleAssets.Load<T>(opened.bundle, name) is not { } asset)
            return null;
        if (closeBundle)
            opened.bundle.Unload();
        else
        {
            opened.assetsCount = 1;
            openedBundles[bundleName] = opened;
        }
        return asset;
    }

    private BundleData? OpenBundle(string resourceName)
    {
        string bundleName = _preferences.GetString(resourceName);
        if (openedBundles!.TryGetValue(bundleName, out BundleData? open))
            return open;
        if (bundleName.Length == 0)
            return null;
        if (!AssetNames.IsSafeId(bundleName))
        {
            EngineLog.LogWarning("#AssetManager# Bundle name refused: '" + bundleName + "'");
            return null;
        }
        if (gameModel.GetBundleModel(bundleName) is not { } model)
            return null;
        AssetBundleRequest request = _loader.Request(BundleAddress.For(model, _dataFolder), model.hash);
        if (request.Bundle is null)
        {
            EngineLog.LogWarning("#AssetManager# Bundle " + bundleName + " not opened: " + request.Error);
            return null;
        }
        return new BundleData(request.Bundle);
    }

    private void OnExitScene(ExitSceneEvent _)
    {
        foreach (string name in toCleanOnExitSceneBundles.ToArray())
            UnloadResource(name);
    }
}
