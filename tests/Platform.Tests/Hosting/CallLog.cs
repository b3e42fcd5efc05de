namespace Platform.Tests.Hosting;

/// <summary>A shared list of callback names, to assert the order things ran in.</summary>
public sealed class CallLog
{
    public List<string> Entries { get; } = new();

    public void Add(string entry) => Entries.Add(entry);

    public void Clear() => Entries.Clear();
}
