using Newtonsoft.Json.Linq;
using Platform.Hosting;

namespace Window.Tests.Support;

/// <summary>A profile past the guided tutorial: every tutorial of the catalogue stored as completed before the start.</summary>
public static class TutorialsDone
{
    public static void Mark(Host host)
    {
        var catalogue = JObject.Parse(File.ReadAllText(Path.Combine(host.Resources.Root, "tutorials", "catalogue.json")));
        foreach (var entry in catalogue["tutorials"]!) host.Preferences.SetInt((string)entry["id"]!, (int)entry["steps"]!);
        host.Preferences.Save();
    }
}
