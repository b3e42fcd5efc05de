using System.Collections;
using Platform.Resources;
using Tarvolin.Core.Tasking;

namespace Tarvolin.Core.Bundles;

/// <summary>One bundle downloaded on demand; initialised once a download succeeded, not after a failed one.</summary>
public sealed class BundleRepository
{
    private readonly RepositoryConfig config;
    private readonly AssetBundleLoader _loader;
    private AssetBundleRequest? www;
    private AssetBundle? assetBundle;
    private bool error = true;

    public BundleRepository(RepositoryConfig config, AssetBundleLoader loader)
    {
        this.config = config;
        _loader = loader;
    }

    public string Name => config.bundleName ?? "";
    public uint Version => config.version;
    public bool Initialized => !error;
    public float Progress => www?.Progress ?? 0f;

    /// <summary>A routine micro-task that downloads the bundle; its follow-up actions run only after a success.</summary>
    public Promise InitializeRepositoryTask(MicroTaskFactory factory) =>
        factory.CreateCoroutineMicroTask(config.monoB!, DownloadBundle, config.taskOnError);

    public IEnumerator DownloadBundle(Action<Exception> taskOnError)
    {
        while (!_loader.IsReady)
            yield return null;
        www = _loader.Request(config.url, config.hash.ToString());
        while (!www.IsDone)
            yield return null;
        if (www.Bundle is null)
        {
            error = true;
            taskOnError(new Exception("WWW download had an error:" + www.Error + " (url:" + config.url + ")"));
        }
        else
        {
            error = false;
            assetBundle = www.Bundle;
        }
        www = null;
    }

    public IReadOnlyList<string> GetAssetNames() => assetBundle?.AssetNames ?? [];

    /// <summary>The text of an asset the bundle holds, or null (also before a download).</summary>
    public string? GetResourceByName(string name) => assetBundle is { } bundle && bundle.Contains(name) ? bundle.LoadText(name) : null;

    public byte[]? GetResourceBytes(string name) => assetBundle is { } bundle && bundle.Contains(name) ? bundle.LoadBytes(name) : null;

    /// <summary>Unloads the bundle; what was taken from it stays with its takers.</summary>
    public void FreeResources() => assetBundle?.Unload();
}
