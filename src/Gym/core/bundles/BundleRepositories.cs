using Platform.Resources;

namespace Tarvolin.Core.Bundles;

/// <summary>The repositories of single bundles by name.</summary>
public sealed class BundleRepositories
{
    private readonly Dictionary<string, BundleRepository> bundles = new(StringComparer.Ordinal);
    private readonly AssetBundleLoader _loader;

    public BundleRepositories(AssetBundleLoader loader) => _loader = loader;

    /// <summary>A new repository for the config, or null when one of that name exists.</summary>
    public BundleRepository? CreateNewBundleRepositoryWithConfig(RepositoryConfig config)
    {
        string name = config.bundleName ?? "";
        if (bundles.ContainsKey(name))
            return null;
        var repository = new BundleRepository(config, _loader);
        bundles[name] = repository;
        return repository;
    }

    public bool IsRepositoryInitializated(string name) => !string.IsNullOrEmpty(name) && bundles.TryGetValue(name, out var repository) && repository.Initialized;

    /// <summary>Forgets the repository (the bundle itself stays loaded); true when there was one.</summary>
    public bool UnloadRepository(string name) => bundles.Remove(name);

    public string? GetResourceFromBundle(string bundleName, string resourceName) => bundles.GetValueOrDefault(bundleName)?.GetResourceByName(resourceName);

    public void FreeBundleResourcesByName(string bundleName) => bundles.GetValueOrDefault(bundleName)?.FreeResources();

    public void FreeBundlesResources()
    {
        foreach (BundleRepository repository in bundles.Values)
            repository.FreeResources();
    }

    public float GetBundleProgress(string bundleName) => bundles.GetValueOrDefault(bundleName)?.Progress ?? 0f;
}
