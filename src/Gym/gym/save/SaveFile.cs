using Platform.Storage;

namespace Tarvolin.Gym.Save;

/// <summary>
/// The save on the device: "Save/Save.bytes" under the application data folder, written whole and
/// atomically, with the last good save kept beside it ("Save.last.bytes", rotated before each write
/// of a file known to be good). A file that does not read is moved aside ("Save.bad.bytes",
/// "Save.bad-2.bytes", ...) and kept, so a new game never writes over the only copy of it.
/// </summary>
public sealed class SaveFile
{
    public const string SAVE_FOLDER = "Save";
    public const string EXTENSION = ".bytes";
    public const string LAST_GOOD_SUFFIX = ".last";
    public const string BAD_SUFFIX = ".bad";

    private readonly string _folder;
    private readonly string _name;
    private bool _mainKnownGood;

    public SaveFile(string dataDirectory, string name)
    {
        _folder = Path.Combine(dataDirectory, SAVE_FOLDER);
        _name = name;
    }

    public string MainPath => GetPath(_name);

    public string LastGoodPath => GetPath(_name + LAST_GOOD_SUFFIX);

    /// <summary>The data folder + "/Save/" + name + ".bytes".</summary>
    public string GetPath(string fileName) => Path.Combine(_folder, fileName + EXTENSION);

    public bool Exists => File.Exists(MainPath);

    /// <summary>The main file's text; null when it is missing or cannot be read (logged).</summary>
    public string? ReadMain() => Read(MainPath);

    /// <summary>The last good copy's text; null when there is none.</summary>
    public string? ReadLastGood() => Read(LastGoodPath);

    /// <summary>Says the main file has just been read and found good, so the next write may rotate it.</summary>
    public void MarkMainGood() => _mainKnownGood = true;

    /// <summary>
    /// Writes the text: the good main file becomes the last good copy, then the text replaces the
    /// main file in one step. False (logged) when the write failed; the old files then stand.
    /// </summary>
    public bool Write(string text)
    {
        if (_mainKnownGood && File.Exists(MainPath) && !Rotate()) return false;
        _mainKnownGood = AtomicFile.WriteAllText(MainPath, text);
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
            File.Copy(MainPath, LastGoodPath + AtomicFile.TEMP_SUFFIX, overwrite: true);
            File.Move(LastGoodPath + AtomicFile.TEMP_SUFFIX, LastGoodPath, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The main file stays as it was; writing over it now could lose the only good copy.
            Debug.LogError("#Save# The last good save could not be kept: " + e.Message);
            return false;
        }
    }

    private static string? Read(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllText(path, System.Text.Encoding.UTF8) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError("#Save# The save file could not be read: " + e.Message);
            return null;
        }
    }
}
