using Newtonsoft.Json;
using Platform.Diagnostics;
using Platform.Storage;

namespace Tarvolin.Services.Purchases.Store;

/// <summary>
/// Every product the local store ever charged, by store id, kept in "store/purchased.json" of the data folder
/// (written atomically): the store's own answer to "was this bought before?", which outlives the acknowledged orders.
/// </summary>
public sealed class StorePurchaseLedger
{
    public const string FILE = "store/purchased.json";

    private readonly string? _path;
    private readonly HashSet<string> _skus = new(StringComparer.Ordinal);

    /// <param name="dataFolder">The application data folder; none keeps the ledger in memory only.</param>
    public StorePurchaseLedger(string? dataFolder)
    {
        _path = dataFolder is null ? null : Path.Combine(dataFolder, FILE);
        Load();
    }

    public bool Contains(string sku) => _skus.Contains(sku);

    public void Add(string sku)
    {
        if (!_skus.Add(sku)) return;
        if (_path is null) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
            if (!AtomicFile.WriteAllText(_path, JsonConvert.SerializeObject(_skus.OrderBy(s => s, StringComparer.Ordinal))))
                EngineLog.LogError("#Store# The purchase ledger could not be written");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            EngineLog.LogError("#Store# The purchase ledger could not be written: " + exception.Message);
        }
    }

    private void Load()
    {
        if (_path is null || !File.Exists(_path)) return;
        try
        {
            foreach (var sku in JsonConvert.DeserializeObject<List<string>>(File.ReadAllText(_path)) ?? new())
                if (!string.IsNullOrEmpty(sku)) _skus.Add(sku);
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            EngineLog.LogError("#Store# The purchase ledger cannot be read: " + exception.Message);
        }
    }
}
