using System.Security.Cryptography;
using System.Text;
using Platform.Storage;

namespace Tarvolin.Gym.Save;

/// <summary>
/// The save on the device: "Save/Save.bytes" under the application data folder, written whole and
/// atomically, with the last good save kept beside it ("Save.last.bytes", rotated before each write
/// of a file known to be good). A file that does not read is moved aside ("Save.bad.bytes",
/// "Save.bad-2.bytes", ...) and kept, so a new game never writes over the only copy of it.
/// Each file has its SHA-256 in a small file beside it ("Save.bytes.sha256"), so the save itself keeps
/// its format: a file whose digest does not match is unreadable (a disk or a hand changed it); a file
/// without a digest (an old save, one copied in) is read as it is. A file above
/// <see cref="MAX_SAVE_BYTES"/> is unreadable too, and is not read at all.
/// </summary>
public sealed class SaveFile
{
    public const string SAVE_FOLDER = "Save";
    public const string EXTENSION = ".bytes";
    public const string LAST_GOOD_SUFFIX = ".last";
    public const string BAD_SUFFIX = ".bad";
    public const string DIGEST_SUFFIX = ".sha256";

    /// <summary>The largest save file read: a late game is well under 200 KB, and the server keeps no larger copy.</summary>
    public const long MAX_SAVE_BYTES = 2 * 1024 * 1024;

    /// <summary>The steps of a write, named for <see cref="FaultInjector"/>.</summary>
    public const string STEP_LAST_GOOD_COPIED = "last good copied";
    public const string STEP_MAIN_DIGEST_REMOVED = "main digest removed";
    public const string STEP_MAIN_WRITTEN = "main written";

    private readonly string _folder;
    private readonly string _name;
    private bool _mainKnownGood;

    public SaveFile(string dataDirectory, string name)
    {
        _folder = Path.Combine(dataDirectory, SAVE_FOLDER);
        _name = name;
    }

    /// <summary>
    /// Called with the name of each step of a write; a test throws from it to stop the write between two
    /// steps the way a killed process would. Null in the game.
    /// </summary>
    public Action<string>? FaultInjector { get; init; }

    public string MainPath => GetPath(_name);

    public string LastGoodPath => GetPath(_name + LAST_GOOD_SUFFIX);

    /// <summary>The data folder + "/Save/" + name + ".bytes".</summary>
    public string GetPath(string fileName) => Path.Combine(_folder, fileName + EXTENSION);

    public bool Exists => File.Exists(MainPath);

    /// <summary>The data folder holds a file named as the save folder, so no save can be written under it.</summary>
    public bool FolderIsAFile => File.Exists(_folder);

    public string FolderPath => _folder;

    /// <summary>The file beside a save that holds its digest.</summary>
    public static string DigestPath(string savePath) => savePath + DIGEST_SUFFIX;

    /// <summary>
    /// The main file's text; null when it is missing or cannot be read (logged). A file too large or
    /// whose digest does not match is moved aside (kept) and gives null, so the last good copy is read.
    /// </summary>
    public string? ReadMain()
    {
        var read = Read(MainPath, out bool damaged);
        if (damaged) MoveMainAside();
        return read;
    }

    /// <summary>The last good copy's text; null when there is none or it is damaged (logged).</summary>
    public string? ReadLastGood() => Read(LastGoodPath, out _);

    /// <summary>Says the main file has just been read and found good, so the next write may rotate it.</summary>
    public void MarkMainGood() => _mainKnownGood = true;

    /// <summary>
    /// Writes the text: the good main file becomes the last good copy, then the text replaces the
    /// main file in one step. False (logged) when the write failed; the old files then stand.
    /// </summary>
    public bool Write(string text)
    {
        if (_mainKnownGood && File.Exists(MainPath) && !Rotate()) return false;
        // The old digest goes first: a crash before the new one is written leaves a file read unchecked, not a mismatch.
        if (!DeleteDigest(MainPath)) return false;
        FaultInjector?.Invoke(STEP_MAIN_DIGEST_REMOVED);
        _mainKnownGood = AtomicFile.WriteAllText(MainPath, text);
        if (_mainKnownGood) FaultInjector?.Invoke(STEP_MAIN_WRITTEN);
        if (_mainKnownGood) AtomicFile.WriteAllText(DigestPath(MainPath), Digest(new UTF8Encoding(false).GetBytes(text)));
        return _mainKnownGood;
    }

    /// <summary>Moves an unreadable main file aside under a free ".bad" name; the name used, or null.</summary>
    public string? MoveMainAside()
    {
        if (!File.Exists(MainPath)) return null;
        try
        {
            var target = GetPath(_name + BAD_SUFFIX);
            for (var n = 2; File.Exists(target); n++) target = GetPath(_name + BAD_SUFFIX + "-" + n);
            File.Move(MainPath, target);
            if (File.Exists(DigestPath(MainPath))) File.Move(DigestPath(MainPath), DigestPath(target), overwrite: true);
            _mainKnownGood = false;
            Debug.LogError("#Save# The save file could not be read; it was kept as " + target);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError("#Save# The unreadable save file could not be moved aside: " + e.Message);
            return null;
        }
    }

    private bool Rotate()
    {
        try
        {
            if (!DeleteDigest(LastGoodPath)) return false;
            File.Copy(MainPath, LastGoodPath + AtomicFile.TEMP_SUFFIX, overwrite: true);
            File.Move(LastGoodPath + AtomicFile.TEMP_SUFFIX, LastGoodPath, overwrite: true);
            FaultInjector?.Invoke(STEP_LAST_GOOD_COPIED);
            if (File.Exists(DigestPath(MainPath)))
            {
                File.Copy(DigestPath(MainPath), DigestPath(LastGoodPath) + AtomicFile.TEMP_SUFFIX, overwrite: true);
                File.Move(DigestPath(LastGoodPath) + AtomicFile.TEMP_SUFFIX, DigestPath(LastGoodPath), overwrite: true);
            }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The main file stays as it was; writing over it now could lose the only good copy.
            Debug.LogError("#Save# The last good save could not be kept: " + e.Message);
            return false;
        }
    }

    private static string? Read(string path, out bool damaged)
    {
        damaged = false;
        try
        {
            if (!File.Exists(path)) return null;
            long length = new FileInfo(path).Length;
            if (length > MAX_SAVE_BYTES)
            {
                Debug.LogError("#Save# The save file " + path + " is " + length + " bytes, above the largest save read (" + MAX_SAVE_BYTES + "); it is not read");
                damaged = true;
                return null;
            }
            byte[] bytes = File.ReadAllBytes(path);
            string digestPath = DigestPath(path);
            if (File.Exists(digestPath) && !string.Equals(File.ReadAllText(digestPath).Trim(), Digest(bytes), StringComparison.OrdinalIgnoreCase))
            {
                Debug.LogError("#Save# The save file " + path + " does not match its digest; it is taken as damaged");
                damaged = true;
                return null;
            }
            using var reader = new StreamReader(new MemoryStream(bytes), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
            return reader.ReadToEnd();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError("#Save# The save file could not be read: " + e.Message);
            return null;
        }
    }

    private static bool DeleteDigest(string savePath)
    {
        try
        {
            if (File.Exists(DigestPath(savePath))) File.Delete(DigestPath(savePath));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError("#Save# The old save digest could not be removed: " + e.Message);
            return false;
        }
    }

    private static string Digest(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));
}
