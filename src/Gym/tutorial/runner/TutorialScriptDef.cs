using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Tarvolin.Tutorial.Runner;

/// <summary>
/// A tutorial script as authored in content/tutorials/&lt;tutorial&gt;.json: the declared variables with their kinds, the
/// first state, and the states with their ordered actions and transitions.
/// </summary>
public sealed class TutorialScriptDef
{
    public string tutorial { get; set; } = "";

    /// <summary>Variable name to its kind: "int", "text", "flag", "number", "object".</summary>
    public Dictionary<string, string> variables { get; set; } = new();

    public string first { get; set; } = "";

    public List<TutorialStateDef> states { get; set; } = new();

    public TutorialStateDef? FindState(string name) => states.FirstOrDefault(s => s.name == name);
}

/// <summary>One state: its actions, entered in order, and where it goes on a tutorial event name or when they all finish.</summary>
public sealed class TutorialStateDef
{
    /// <summary>The transition taken when every action of the state has finished.</summary>
    public const string FINISHED = "FINISHED";

    public string name { get; set; } = "";

    public List<TutorialActionDef> actions { get; set; } = new();

    /// <summary>Event name (a tutorial event name, or <see cref="FINISHED"/>) to the next state.</summary>
    public Dictionary<string, string> transitions { get; set; } = new();
}

/// <summary>One action: its kind and its parameters, each a value or "$" + the name of a script variable.</summary>
public sealed class TutorialActionDef
{
    public string kind { get; set; } = "";

    [JsonExtensionData] public IDictionary<string, JToken> parameters { get; set; } = new Dictionary<string, JToken>();
}
