using Platform.Injection;
using Tarvolin.Core.Util;
using Tarvolin.Server;
using Tarvolin.Core.Data;

namespace Tarvolin.Server;

/// <summary>
/// Loads the picture of an image game variable: from the application data folder when the file
/// is there, else from the static file host (then kept in the folder). File names from the server
/// are checked before they touch the disk. Polled once per frame.
/// </summary>
public sealed class GameVariableImageHelper : ITickable
{
    private readonly CoreServerSettings _settings;
    private readonly IBytesFetcher _fetcher;
    private readonly string _folder;
    private readonly List<(GameVariableModel Model, string File, System.Threading.Tasks.Task<byte[]?> Fetch, Action Done)> _pending = new();

    public GameVariableImageHelper(CoreServerSettings settings, IBytesFetcher fetcher, GameVariableImageFolder folder)
    {
        _settings = settings;
        _fetcher = fetcher;
        _folder = folder.Path;
    }

    public bool IsBusy => _pending.Count > 0;

    /// <summary>Loads the variable's picture; <paramref name="onDone"/> runs when it is set or the download failed.</summary>
    public void Download(GameVariableModel model, Action onDone)
    {
        string value = model.Value ?? "";
        string fileName = value[(value.LastIndexOf('/') + 1)..];
        string? file = SafeFileName.Combine(_folder, fileName);
        if (file is null || !IsSafeRemotePath(value))
        {
            Debug.LogError("Unable to download image " + "refused name for " + model.Name);
            onDone();
            return;
        }
        if (File.Exists(file))
        {
            try
            {
                model.SetFinalImage(new GameVariableImage(fileName, File.ReadAllBytes(file)));
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // The login waits for this picture: a file that cannot be read leaves it without one.
                Debug.LogError("Unable to read image " + fileName + ": " + exception.GetType().Name);
            }
            onDone();
            return;
        }
        _pending.Add((model, file, _fetcher.Fetch(_settings.S3URL + value), onDone));
    }

    public void Tick()
    {
        for (int i = 0; i < _pending.Count; i++)
        {
            var (model, file, fetch, done) = _pending[i];
            if (!fetch.IsCompleted)
                continue;
            _pending.RemoveAt(i--);
            byte[]? bytes = fetch.Status == System.Threading.Tasks.TaskStatus.RanToCompletion ? fetch.Result : null;
            if (bytes is null)
            {
                Debug.LogError("Unable to download image " + model.Value);
            }
            else
            {
                Store(file, bytes);
                model.SetFinalImage(new GameVariableImage(Path.GetFileName(file), bytes));
            }
            done();
        }
    }

    // Keeping the copy only saves a later download, so a folder that cannot be written is logged and passed over.
    private void Store(string file, byte[] bytes)
    {
        try
        {
            Directory.CreateDirectory(_folder);
            File.WriteAllBytes(file, bytes);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Debug.LogError("Unable to store image " + Path.GetFileName(file) + ": " + exception.GetType().Name);
        }
    }

    /// <summary>Waits for the running downloads (for hosts that block between frames).</summary>
    public void WaitForPending(TimeSpan timeout)
    {
        var tasks = _pending.Select(p => (System.Threading.Tasks.Task)p.Fetch).ToArray();
        if (tasks.Length > 0)
            System.Threading.Tasks.Task.WaitAny(tasks, timeout);
    }

    // A relative path of safe names: no scheme, no leading "/", no "." or ".." segment.
    private static bool IsSafeRemotePath(string value) =>
        value.Length > 0 && !value.StartsWith('/') && value.Split('/').All(SafeFileName.IsValid);
}
