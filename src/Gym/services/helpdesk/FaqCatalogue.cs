using Newtonsoft.Json;
using Platform.Diagnostics;

namespace Tarvolin.Services.HelpDesk;

/// <summary>The help desk's questions and answers by section, read from content/helpdesk/faq.json.</summary>
public sealed class FaqCatalogue
{
    public const string FILE = "helpdesk/faq.json";

    public sealed class Entry
    {
        public string question = "";
        public string answer = "";
    }

    public sealed class Section
    {
        public string id = "";
        public string title = "";
        public List<Entry> faqs = new();
    }

    public List<Section> sections = new();

    /// <summary>The catalogue of a text; an empty one (logged) when it is missing or unreadable.</summary>
    public static FaqCatalogue Parse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            EngineLog.LogWarning("#helpshift# No FAQ in " + FILE + ".");
            return new FaqCatalogue();
        }
        try
        {
            return JsonConvert.DeserializeObject<FaqCatalogue>(text) ?? new FaqCatalogue();
        }
        catch (JsonException exception)
        {
            EngineLog.LogError("#helpshift# The FAQ in " + FILE + " is unreadable: " + exception.Message);
            return new FaqCatalogue();
        }
    }

    /// <summary>The sections to show: all for an empty id, else the one of that id (none when unknown).</summary>
    public IReadOnlyList<Section> Select(string section) =>
        section.Length == 0 ? sections : sections.Where(s => s.id == section).ToList();
}
