using Newtonsoft.Json;
using Platform.Diagnostics;
using Platform.Storage;

namespace Tarvolin.Services.Purchases.Store;

/// <summary>
/// The local store's charged orders that the game has not acknowledged yet, kept in
/// "store/orders.json" of the data folder (written to a temporary file and renamed), so an order
/// charged before a crash or a failed grant is found again at the next start.
/// </summary>
public sealed class StoreOrderBook
{
    public const string FILE = "store/orders.json";

    private readonly string? _path;
    private readonly List<StoreOrder> _orders = new();

    /// <param name="dataFolder">The application data folder; none keeps the orders in memory only.</param>
    public StoreOrderBook(string? dataFolder)
    {
        _path = dataFolder is null ? null : Path.Combine(dataFolder, FILE);
        Load();
    }

    public IReadOnlyList<StoreOrder> Orders => _orders;

    public void Add(StoreOrder order)
    {
        _orders.Add(order);
        Save();
    }

    public bool Remove(string orderId)
    {
        if (_orders.RemoveAll(order => order.OrderId == orderId) == 0) return false;
        Save();
        return true;
    }

    private void Load()
    {
        if (_path is null || !File.Exists(_path)) return;
        try
        {
            var stored = JsonConvert.DeserializeObject<List<StoreOrder>>(File.ReadAllText(_path));
            if (stored is not null)
                _orders.AddRange(stored.Where(order => !string.IsNullOrEmpty(order?.OrderId)));
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            // The file is kept as it is: the orders in it may still be granted once it is mended.
            EngineLog.LogError("#Store# The pending store orders cannot be read: " + exception.Message);
            Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
            try { File.Copy(_path, _path + ".bad", overwrite: true); } catch (IOException) { }
        }
    }

    private void Save()
    {
        if (_path is null) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
            if (!AtomicFile.WriteAllText(_path, JsonConvert.SerializeObject(_orders)))
                EngineLog.LogError("#Store# The pending store orders could not be written");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            EngineLog.LogError("#Store# The pending store orders could not be written: " + exception.Message);
        }
    }
}
