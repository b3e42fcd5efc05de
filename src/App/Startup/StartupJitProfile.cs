using System.Runtime;
using Platform.Hosting;

namespace GymApp.Startup;

/// <summary>
/// The runtime's record of the methods the start compiles, kept in the data folder: each start writes it as it goes,
/// and the next start compiles those methods on a background thread ahead of the main thread's first call. What is
/// left to compile at start is the framework's generic code over the game's own value types and the first use of a
/// few libraries, which no ahead-of-time copy holds. A missing, stale or damaged record is ignored by the runtime
/// and written anew; a data folder that cannot be made leaves the start without it.
/// </summary>
public static class StartupJitProfile
{
    public const string FILE_NAME = "startup.jitprofile";

    /// <summary>Starts recording (and using the last record) in <paramref name="dataDirectory"/>.</summary>
    public static void Begin(string dataDirectory)
    {
        try
        {
            Directory.CreateDirectory(dataDirectory);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return;
        }
        ProfileOptimization.SetProfileRoot(dataDirectory);
        ProfileOptimization.StartProfile(FILE_NAME);
    }

    /// <summary>The data folder the game will use for these options, as the host resolves it.</summary>
    public static string DataDirectoryOf(AppOptions options) =>
        options.DataDirectory ?? AppDataFolder.Resolve(AppIdentity.HostOptions());
}
