using Newtonsoft.Json;
using Platform.Rendering.Models;
using Platform.Resources;

namespace Tarvolin.Gym.Views;

/// <summary>
/// Reads each gym's layout file once, by the gym's resources folder ("Gym", "Gym_WINTER"). The game's library reads
/// every layout of the content on a worker as soon as it is made (<see cref="ReadAllAhead"/>): the Game scene is built
/// some frames before the gyms ask, and the first read of the layout records (about 25 ms) then leaves the main thread.
/// </summary>
public sealed class GymLayoutLibrary
{
    public const string LAYOUTS_FOLDER = "layouts/";

    private readonly ResourceFolder _resources;
    private readonly Dictionary<string, GymLayout?> _layouts = new(StringComparer.Ordinal);
    private readonly Dictionary<string, System.Threading.Tasks.Task<LayoutRead>> _ahead = new(StringComparer.Ordinal);

    public GymLayoutLibrary(ResourceFolder resources)
    {
        _resources = resources;
        Models = new ModelLibrary(resources);
    }

    /// <summary>The authored shapes the layout's places are drawn with (content/models/).</summary>
    public ModelLibrary Models { get; }

    /// <summary>A library that has started reading every layout file of the content on worker threads.</summary>
    public static GymLayoutLibrary ReadAllAhead(ResourceFolder resources)
    {
        var library = new GymLayoutLibrary(resources);
        foreach (var path in resources.List(LAYOUTS_FOLDER))
        {
            // Only the layouts themselves: the folder also holds the walk graphs' own folder.
            var name = path[LAYOUTS_FOLDER.Length..];
            if (name.Contains('/') || !name.EndsWith(".json", StringComparison.Ordinal)) continue;
            var folder = name[..^".json".Length];
            library._ahead[folder] = System.Threading.Tasks.Task.Run(() => library.Read(folder));
        }
        return library;
    }

    /// <summary>The layout of that folder; null (logged once) when its file is missing or cannot be read.</summary>
    public GymLayout? Get(string resourcesFolder)
    {
        if (_layouts.TryGetValue(resourcesFolder, out var known)) return known;
        var read = _ahead.Remove(resourcesFolder, out var ahead) ? ahead.GetAwaiter().GetResult() : Read(resourcesFolder);
        // Logged here, on the caller's thread, whichever thread read the file.
        foreach (var problem in read.Problems) Debug.LogError("#GymView# " + problem);
        _layouts[resourcesFolder] = read.Layout;
        return read.Layout;
    }

    public static string PathOf(string resourcesFolder) => LAYOUTS_FOLDER + resourcesFolder + ".json";

    // Touches nothing but the files and its arguments, so that it may run on a worker.
    private LayoutRead Read(string resourcesFolder)
    {
        var path = PathOf(resourcesFolder);
        var text = Tarvolin.Core.Util.SafeFileName.IsValid(resourcesFolder) ? _resources.LoadText(path) : null;
        if (text is null) return new LayoutRead(null, ["No gym layout at " + path]);
        try
        {
            var layout = JsonConvert.DeserializeObject<GymLayout>(text) ?? throw new JsonException("the file is empty");
            return new LayoutRead(layout, GymLayoutCheck.Check(layout, path).ToList());
        }
        catch (JsonException exception)
        {
            return new LayoutRead(null, ["The gym layout " + path + " cannot be read: " + exception.Message]);
        }
    }

    private sealed record LayoutRead(GymLayout? Layout, IReadOnlyList<string> Problems);
}
