using System.Security.Cryptography;
using Platform.Diagnostics;
using Platform.Storage;

namespace Tarvolin.Services.SignIn;

/// <summary>
/// The install's sign-in key: made once at random in "signin/signin.key" of the data folder (readable by the user
/// only where the file system allows it). The embedded game server is given the same key to verify the tokens.
/// Never logged.
/// </summary>
public static class SignInKey
{
    public const string FILE = "signin/signin.key";

    /// <summary>The key of the data folder, made when missing; empty (logged) when it can be neither read nor made.</summary>
    public static string LoadOrCreate(string dataFolder)
    {
        string path = Path.Combine(dataFolder, FILE);
        try
        {
            if (File.Exists(path) && File.ReadAllText(path).Trim() is { Length: > 0 } stored) return stored;
            string key = Convert.ToBase64String(RandomNumberGenerator.GetBytes(32));
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            if (!AtomicFile.WriteAllText(path, key)) return "";
            if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            return key;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            EngineLog.LogError("#Social# The sign-in key could not be read or made: " + exception.Message);
            return "";
        }
    }
}
