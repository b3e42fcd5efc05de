using Newtonsoft.Json;
using Platform.Rendering.Models;
using Platform.Resources;

namespace Tarvolin.Gym.Views;

/// <summary>Reads each gym's layout file once, by the gym's resources folder ("Gym", "Gym_WINTER").</summary>
public sealed class GymLayoutLibrary
{
    public const string LAYOUTS_FOLDER = "layouts/";

    private readonly ResourceFolder _resources;
    private readonly Dictionary<string, GymLayout?> _layouts = new(StringComparer.Ordinal);

    public GymLayoutLibrary(ResourceFolder resources)
    {
        _resources = resources;
        Models = new ModelLibrary(resources);
    }

    /// <summary>The authored shapes the layout's places are drawn with (content/models/).</summary>
    public ModelLibrary Models { get; }

    /// <summary>The layout of that folder; null (logged once) when its file is missing or cannot be read.</summary>
    public GymLayout? Get(string resourcesFolder)
    {
        if (_layouts.TryGetValue(resourcesFolder, out var known)) return known;
        var layout = Read(resourcesFolder);
        _layouts[resourcesFolder] = layout;
        return layout;
    }

    public static string PathOf(string resourcesFolder) => LAYOUTS_FOLDER + resourcesFolder + ".json";

    private GymLayout? Read(string resourcesFolder)
    {
        var path = PathOf(resourcesFolder);
        var text = Tarvolin.Core.Util.SafeFileName.IsValid(resourcesFolder) ? _resources.LoadText(path) : null;
        if (text is null)
        {
            Debug.LogError("#GymView# No gym layout at " + path);
            return null;
        }
        try
        {
            var layout = JsonConvert.DeserializeObject<GymLayout>(text) ?? throw new JsonException("the file is empty");
            foreach (var problem in GymLayoutCheck.Check(layout, path)) Debug.LogError("#GymView# " + problem);
            return layout;
        }
        catch (JsonException exception)
        {
            Debug.LogError("#GymView# The gym layout " + path + " cannot be read: " + exception.Message);
            return null;
        }
    }
}
