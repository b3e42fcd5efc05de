using Platform.Diagnostics;

namespace Platform.Storage;

/// <summary>
/// Whole-file writes that never leave a half-written file in place: the text goes to "<c>path</c>.tmp",
/// is flushed to disk, then renamed over the target. A crash leaves either the old file or the new one.
/// </summary>
public static class AtomicFile
{
    public const string TEMP_SUFFIX = ".tmp";

    /// <summary>Writes the text; false (logged) on an I/O failure, in which case the old file is untouched.</summary>
    public static bool WriteAllText(string path, string text)
    {
        var temp = path + TEMP_SUFFIX;
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            using (var writer = new StreamWriter(stream, new System.Text.UTF8Encoding(false)))
            {
                writer.Write(text);
                writer.Flush();
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.LogError($"Couldn't write {path}: {e.Message}");
            TryDelete(temp);
            return false;
        }
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
