using System.Security.Cryptography;
using Platform.Diagnostics;
using Platform.Storage;

namespace Tarvolin.Services.Purchases.Store;

/// <summary>
/// The install's store key: made once at random and kept in "store/receipt.key" of the application
/// data folder (readable by the user only where the file system allows it). The embedded game
/// server is given the same key to verify receipts. Never logged.
/// </summary>
public static class StoreReceiptKey
{
    public const string FILE = "store/receipt.key";

    /// <summary>The key of the data folder, made when missing; empty (logged) when it can be neither read nor made.</summary>
    public static string LoadOrCreate(string dataFolder)
    {
        string path = Path.Combine(dataFolder, FILE);
        try
        {
            if (File.Exists(path))
            {
                string stored = File.ReadAllText(path).Trim();
                if (stored.Length > 0) return stored;
            }
            string key = Convert.ToBase64String(RandomNumberGenerator.GetBytes(32));
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            if (!AtomicFile.WriteAllText(path, key)) return "";
            if (!OperatingSystem.IsWindows())
                File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            return key;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            EngineLog.LogError("#Store# The store key could not be read or made: " + exception.Message);
            return "";
        }
    }
}
