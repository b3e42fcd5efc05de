using System.Security.Cryptography;
using System.Text;
using Platform.Diagnostics;

namespace Platform.Resources;

/// <summary>
/// A bundle of assets kept as a folder: its files are its assets, named by their '/'-separated path
/// inside the folder. Its hash is the MD5, as 32 lower-case hexadecimal digits, over every asset in
/// ordinal order of its name (the name's UTF-8 bytes, a zero byte, the file's bytes), so that any
/// change of a name or a byte changes it. After <see cref="Unload"/> nothing more is read from it;
/// what was read already stays with its reader.
/// </summary>
public sealed class AssetBundle
{
    private readonly string _folder;
    private readonly Dictionary<string, string> _files;

    private AssetBundle(string name, string folder, Dictionary<string, string> files, string hash)
    {
        Name = name;
        _folder = folder;
        _files = files;
        Hash = hash;
    }

    public string Name { get; }

    public string Hash { get; }

    public bool IsUnloaded { get; private set; }

    /// <summary>The assets' names in ordinal order.</summary>
    public IReadOnlyList<string> AssetNames => _files.Keys.Order(StringComparer.Ordinal).ToList();

    /// <summary>The bundle in a folder, or null (logged) when there is no such folder or it cannot be read.</summary>
    public static AssetBundle? Open(string folder)
    {
        try
        {
            string full = Path.GetFullPath(folder);
            if (!Directory.Exists(full))
            {
                EngineLog.LogWarning($"Asset bundle folder not found: {folder}");
                return null;
            }
            var files = Directory.GetFiles(full, "*", SearchOption.AllDirectories)
                .ToDictionary(f => Path.GetRelativePath(full, f).Replace('\\', '/'), f => f, StringComparer.Ordinal);
            return new AssetBundle(Path.GetFileName(full.TrimEnd(Path.DirectorySeparatorChar)), full, files, ComputeHash(files));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            EngineLog.LogError($"Couldn't read asset bundle {folder}: {e.Message}");
            return null;
        }
    }

    public bool Contains(string assetName) => !IsUnloaded && _files.ContainsKey(assetName);

    /// <summary>An asset's text, or null when the bundle lacks it, is unloaded or the file cannot be read.</summary>
    public string? LoadText(string assetName) => LoadBytes(assetName) is { } bytes ? Encoding.UTF8.GetString(bytes) : null;

    /// <summary>An asset's bytes, or null when the bundle lacks it, is unloaded or the file cannot be read.</summary>
    public byte[]? LoadBytes(string assetName)
    {
        if (IsUnloaded || !_files.TryGetValue(assetName, out string? file))
            return null;
        try
        {
            return File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.LogError($"Couldn't read asset {assetName} of bundle {Name}: {e.Message}");
            return null;
        }
    }

    /// <summary>Absolute path of the folder the bundle was opened from.</summary>
    public string Folder => _folder;

    public void Unload() => IsUnloaded = true;

    private static string ComputeHash(Dictionary<string, string> files)
    {
        using var md5 = IncrementalHash.CreateHash(HashAlgorithmName.MD5);
        foreach (string name in files.Keys.Order(StringComparer.Ordinal))
        {
            md5.AppendData(Encoding.UTF8.GetBytes(name));
            md5.AppendData(new byte[1]);
            md5.AppendData(File.ReadAllBytes(files[name]));
        }
        return Convert.ToHexStringLower(md5.GetHashAndReset());
    }
}
