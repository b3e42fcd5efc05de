using System.Collections;
using Platform.Injection;
using Platform.Diagnostics;
using Platform.Resources;
using Tarvolin.Core.Assets;
using Tarvolin.Core.Data;
using Tarvolin.Core.Kernel;
using Tarvolin.Core.Tasking;

namespace Tarvolin.Core.Bundles;

/// <summary>
/// The start-up step of the asset bundles. At start it completes at once and fetches nothing;
/// <see cref="DownloadBundles"/> is the procedure that brings the platform's bundles up to the
/// versions of the static data and records which bundle holds each asset, for the asset chain.
/// A bundle is taken only when its hash is the record's; one that fails keeps its earlier entries
/// and is tried again at the next run.
/// </summary>
public class TaskLoadBundles : Task
{
    public const string PLATFORM = "android";

    public string platform = PLATFORM;

    /// <summary>Authored: shows the download messages.</summary>
    public SplashScreen? splashScreen;

    private IBundleCatalog? gameModel;
    private ITextPreferences? _preferences;
    private AssetBundleLoader? _loader;
    private string _dataFolder = "";

    /// <summary>Takes its services from the scene, before Awake; local bundles are read under the host's data folder.</summary>
    [Inject]
    public void Load(IBundleCatalog gameModel, ITextPreferences preferences, AssetBundleLoader loader, Platform.Hosting.Host? host) =>
        Use(gameModel, preferences, loader, host?.DataDirectory ?? Path.GetTempPath());

    /// <summary>The services and the data folder the procedure works with.</summary>
    public void Use(IBundleCatalog gameModel, ITextPreferences preferences, AssetBundleLoader loader, string dataFolder)
    {
        this.gameModel = gameModel;
        _preferences = preferences;
        _loader = loader;
        _dataFolder = dataFolder;
    }

    /// <summary>Completes at once: nothing starts the procedure in this game.</summary>
    protected override void DoStart() => Complete();

    /// <summary>The bundle procedure; it completes the task when it ends.</summary>
    public IEnumerator DownloadBundles()
    {
        if (gameModel is null || _preferences is null || _loader is null)
        {
            Complete();
            yield break;
        }
        while (!_loader.IsReady)
            yield return null;
        foreach (BundleModel record in PlatformRecords())
        {
            if (_preferences.GetString(record.name) == record.hash)
                continue;
            if (!AssetNames.IsSafeId(record.name) || !IsValidVersion(record))
            {
                EngineLog.LogWarning("#Bundles# Bundle record '" + record.name + "' is skipped: its name, hash or crc cannot be used");
                continue;
            }
            AssetBundleRequest request = _loader.Request(BundleAddress.For(record, _dataFolder), record.hash);
            yield return UpdateProgress(record.name, request);
            if (request.Bundle is null)
            {
                splashScreen?.SetDownloadingText("Error " + request.Error);
                EngineLog.LogWarning("#Bundles# Bundle " + record.name + " not taken: " + request.Error);
                continue;
            }
            _preferences.SetString(record.name, record.hash);
            foreach (string asset in request.Bundle.AssetNames)
                _preferences.SetString(ShortName(asset), record.name);
            request.Bundle.Unload();
        }
        Complete();
    }

    /// <summary>Shows a request's progress on the splash screen until it is done.</summary>
    public IEnumerator UpdateProgress(string bundleName, AssetBundleRequest request)
    {
        while (!request.IsDone)
        {
            splashScreen?.SetDownloadingText("Downloading: " + bundleName + " : " + request.DownloadedBytes);
            yield return null;
        }
    }

    /// <summary>An asset's short name: after the last "/", cut before the last ".", in lower case.</summary>
    public static string ShortName(string assetName)
    {
        string file = assetName[(assetName.LastIndexOf('/') + 1)..];
        int dot = file.LastIndexOf('.');
        return (dot >= 0 ? file[..dot] : file).ToLowerInvariant();
    }

    private IEnumerable<BundleModel> PlatformRecords() => gameModel!.Bundles
        .Where(id => id.ToLowerInvariant().EndsWith(platform, StringComparison.Ordinal))
        .Select(id => gameModel.GetBundleModel(id))
        .OfType<BundleModel>()
        .OrderBy(record => record.priority)
        .ToList();

    private static bool IsValidVersion(BundleModel record)
    {
        try
        {
            _ = record.HASH;
            _ = record.CRC;
            return true;
        }
        catch (Exception exception) when (exception is FormatException or OverflowException)
        {
            return false;
        }
    }
}
