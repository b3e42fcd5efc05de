using Newtonsoft.Json;
using Newtonsoft.Json.Converters;
using Tarvolin.Gym.Neighbours;

namespace Tarvolin.Tutorial.Systems;

/// <summary>
/// The tutorials with their step counts in catalogue order (content/tutorials/catalogue.json). The order is the one
/// the server merge, the forced completion and the start check walk; a lookup takes the first entry of an id.
/// </summary>
public sealed class TutorialCatalogue
{
    public const string FILE = "tutorials/catalogue";

    private readonly List<Tutorial> _tutorials;

    public TutorialCatalogue(IEnumerable<Tutorial> tutorials) => _tutorials = tutorials.ToList();

    public IReadOnlyList<Tutorial> Tutorials => _tutorials;

    /// <summary>The first entry of <paramref name="id"/>; asked every frame by the start rules, so it walks the list by index.</summary>
    public Tutorial? Find(ETutorial id)
    {
        for (var i = 0; i < _tutorials.Count; i++)
        {
            if (_tutorials[i].Id == id) return _tutorials[i];
        }
        return null;
    }

    /// <summary>Reads the catalogue file; an unreadable file or entry is named in <paramref name="problems"/> and left out.</summary>
    public static TutorialCatalogue Parse(string? json, List<string> problems)
    {
        var entries = new List<Tutorial>();
        if (json is null)
        {
            problems.Add("the tutorial catalogue is missing");
            return new TutorialCatalogue(entries);
        }
        try
        {
            var file = JsonConvert.DeserializeObject<CatalogueFile>(json);
            foreach (var entry in file?.tutorials ?? [])
            {
                if (entry.id is not { } id || id == ETutorial.None || entry.steps < 1)
                    problems.Add("catalogue entry " + (entry.id?.ToString() ?? "without an id") + " needs a tutorial id and at least one step");
                else entries.Add(new Tutorial(id, entry.steps));
            }
        }
        catch (JsonException e)
        {
            problems.Add("the tutorial catalogue cannot be read: " + e.Message);
        }
        return new TutorialCatalogue(entries);
    }

    private sealed class CatalogueFile
    {
        public List<CatalogueEntry>? tutorials { get; set; }
    }

    private sealed class CatalogueEntry
    {
        [JsonConverter(typeof(StringEnumConverter))] public ETutorial? id { get; set; }
        public int steps { get; set; }
    }
}
