namespace Gym.Tests.SelfCheck;

/// <summary>An empty folder of its own, deleted with everything in it on dispose.</summary>
internal sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "selfcheck-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    /// <summary>Writes a file under the folder, making the folders of its relative path.</summary>
    public void Write(string relativePath, string text)
    {
        var path = System.IO.Path.Combine(Path, relativePath);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    /// <summary>Copies one of the repository's self-check data files into the folder.</summary>
    public void CopyFromContent(string relativePath) =>
        Write(relativePath, File.ReadAllText(System.IO.Path.Combine(SelfCheckContent.Folder, relativePath)));

    public void Dispose()
    {
        if (Directory.Exists(Path)) Directory.Delete(Path, recursive: true);
    }
}
