using Platform.Resources;
using Tarvolin.Gym.Neighbours;
using Tarvolin.Tutorial.Runner;
using Tarvolin.Tutorial.Systems;

namespace Tarvolin.Tutorial.Composition;

/// <summary>The authored tutorial content: the catalogue and one script per tutorial that has one. A faulty file is logged and left out.</summary>
public sealed class TutorialContent
{
    public TutorialContent(TutorialCatalogue catalogue, IReadOnlyDictionary<ETutorial, TutorialScriptDef> scripts, IReadOnlyList<string> problems)
    {
        Catalogue = catalogue;
        Scripts = scripts;
        Problems = problems;
    }

    public TutorialCatalogue Catalogue { get; }

    public IReadOnlyDictionary<ETutorial, TutorialScriptDef> Scripts { get; }

    public IReadOnlyList<string> Problems { get; }

    /// <summary>Reads content/tutorials/; <paramref name="elementNames"/> checks the UI element names the scripts point at.</summary>
    public static TutorialContent Load(ResourceFolder resources, IReadOnlySet<string>? elementNames = null)
    {
        var problems = new List<string>();
        var catalogue = TutorialCatalogue.Parse(resources.LoadText(TutorialCatalogue.FILE), problems);
        var scripts = new Dictionary<ETutorial, TutorialScriptDef>();
        foreach (var tutorial in Enum.GetValues<ETutorial>())
        {
            var path = TutorialScriptLoader.FOLDER + tutorial;
            if (!resources.Exists(path)) continue;
            var text = resources.LoadText(path);
            if (TutorialScriptLoader.Parse(text, tutorial.ToString(), elementNames, problems) is { } script) scripts[tutorial] = script;
        }
        foreach (var problem in problems) Debug.LogError("#Tutorial# " + problem);
        return new TutorialContent(catalogue, scripts, problems);
    }
}
