/*
 * Turns the JSON text of a tutorial script into a definition and checks it before anything runs
 * it. Parse reads the text, then Check goes through the script's header, states and transitions
 * and passes each action to CheckAction, which compares it with its entry in
 * TutorialActionKinds.All. Findings go into the caller's problem list and do not stop the check at
 * the first one, so an author sees as many as possible in one pass. A definition is returned only
 * if its own check added no problem.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Tarvolin.Gym.Neighbours;

namespace Tarvolin.Tutorial.Runner;

/// <summary>
/// Reads a tutorial script and checks it: the first state and every transition target exist, every action is a known
/// kind whose parameters have their types (a "$" value names a declared variable of the right kind), the script
/// declares the game-speed variable, it waits only for names the game sends, and it names only known UI elements.
/// </summary>
public static class TutorialScriptLoader
{
    public const string FOLDER = "tutorials/";

    /// <summary>
    /// The file name must come without folder or extension, because Check compares it directly with
    /// the script's tutorial name. A null set of element names turns off the UI element check only.
    /// </summary>
    public static TutorialScriptDef? Parse(string? json, string fileName, IReadOnlySet<string>? elementNames, List<string> problems)
    {
        if (json is null)
        {
            problems.Add(fileName + ": missing");
            return null;
        }
        TutorialScriptDef? def;
        try
        {
            def = JsonConvert.DeserializeObject<TutorialScriptDef>(json);
        }
        catch (JsonException e)
        {
            problems.Add(fileName + ": " + e.Message);
            return null;
        }
        // The JSON text null is valid and raises no exception, but gives no object.
        if (def is null)
        {
            problems.Add(fileName + ": empty");
            return null;
        }
        // The list may already hold problems of other scripts, so only its growth counts: 3 before
        // and 3 after means this script passed, 3 before and 4 after means it is refused.
        var before = problems.Count;
        Check(def, fileName, elementNames, problems);
        return problems.Count == before ? def : null;
    }

    private static void Check(TutorialScriptDef def, string file, IReadOnlySet<string>? elementNames, List<string> problems)
    {
        // The name must be a real tutorial other than None and also equal the file name, so a
        // script copied to a new file without changing its tutorial is caught.
        if (!Enum.TryParse<ETutorial>(def.tutorial, out var id) || id == ETutorial.None || file != def.tutorial)
            problems.Add(file + ": names tutorial '" + def.tutorial + "', which is not the tutorial of its file name");
        if (!def.variables.TryGetValue(TutorialActionKinds.GAME_SPEED_VARIABLE, out var speed) || speed != "int")
            problems.Add(file + ": declares no int variable " + TutorialActionKinds.GAME_SPEED_VARIABLE);
        if (def.FindState(def.first) is null) problems.Add(file + ": first state '" + def.first + "' does not exist");
        foreach (var state in def.states)
        {
            foreach (var (eventName, target) in state.transitions)
            {
                if (def.FindState(target) is null) problems.Add(file + "/" + state.name + ": transition to missing state '" + target + "'");
                // FINISHED is raised by the script itself when its actions end, so it is not among
                // the names the game sends.
                if (eventName != TutorialStateDef.FINISHED && !TutorialEventNames.IsKnown(eventName))
                    problems.Add(file + "/" + state.name + ": waits for '" + eventName + "', which the game never sends");
            }
            foreach (var action in state.actions) CheckAction(def, file + "/" + state.name, action, elementNames, problems);
        }
    }

    private static void CheckAction(TutorialScriptDef def, string where, TutorialActionDef action, IReadOnlySet<string>? elementNames, List<string> problems)
    {
        // Without a known kind there are no parameter types to compare with, so the check of this
        // action ends here.
        if (!TutorialActionKinds.All.TryGetValue(action.kind, out var kind))
        {
            problems.Add(where + ": unknown action kind '" + action.kind + "'");
            return;
        }
        // The definition gathers every JSON key other than kind as a parameter, so a misspelled
        // key ends up here. Writing "Duratoin" for "Duration" gives two problems: an unknown
        // parameter here and a missing one below.
        foreach (var name in action.parameters.Keys.Where(n => !kind.Parameters.ContainsKey(n)))
            problems.Add(where + ": " + action.kind + " has no parameter " + name);
        foreach (var (name, type) in kind.Parameters)
        {
            if (!action.parameters.TryGetValue(name, out var value))
            {
                problems.Add(where + ": " + action.kind + " misses " + name);
                continue;
            }
            if (value is { Type: JTokenType.String } && ((string)value!).StartsWith(TutorialScript.VARIABLE_PREFIX))
            {
                var variable = ((string)value!)[1..];
                // The kinds must match exactly: a Number parameter needs a variable declared
                // "number", and one declared "int" is refused. The value itself is known only at
                // run time, so the checks below are skipped for variables.
                if (!def.variables.TryGetValue(variable, out var declared) || declared != VariableKindOf(type))
                    problems.Add(where + ": " + action.kind + "." + name + " reads " + variable + ", which is not a declared " + VariableKindOf(type) + " variable");
                continue;
            }
            // The element check comes second because its cast to string relies on HasType having
            // accepted the value as text.
            if (!HasType(value, type)) problems.Add(where + ": " + action.kind + "." + name + " is not a " + type);
            else if (elementNames is not null && name == "ElementName" && !elementNames.Contains((string)value!))
                problems.Add(where + ": " + action.kind + " names element '" + (string)value! + "', which no menu has");
        }
    }

    /// <summary>
    /// Also used for the wording of the problem, so the author reads which kind the parameter
    /// expects.
    /// </summary>
    public static string VariableKindOf(TutorialParameterType type) => type switch
    {
        TutorialParameterType.Int => "int",
        TutorialParameterType.Flag => "flag",
        TutorialParameterType.Number => "number",
        TutorialParameterType.Object => "object",
        _ => "text",
    };

    /// <summary>
    /// Applies to values written directly in the script. Int takes 2 but not 2.0, while Number
    /// takes both. Object refuses every direct value, as a scene object can only come from a
    /// variable.
    /// </summary>
    private static bool HasType(JToken value, TutorialParameterType type) => type switch
    {
        TutorialParameterType.Int => value.Type == JTokenType.Integer,
        TutorialParameterType.Number => value.Type is JTokenType.Integer or JTokenType.Float,
        TutorialParameterType.Flag => value.Type == JTokenType.Boolean,
        TutorialParameterType.Text => value.Type == JTokenType.String,
        TutorialParameterType.Vector2 => value is JArray { Count: 2 } a && a.All(v => v.Type is JTokenType.Integer or JTokenType.Float),
        TutorialParameterType.Vector3 => value is JArray { Count: 3 } a && a.All(v => v.Type is JTokenType.Integer or JTokenType.Float),
        TutorialParameterType.Object => false,
        TutorialParameterType.Tutorial => IsName<ETutorial>(value),
        TutorialParameterType.Face => IsName<Systems.DialogFace>(value),
        TutorialParameterType.GeneratorType => IsName<Gym.Selection.SelectController.eType>(value),
        TutorialParameterType.MarketingType => IsName<Gym.Configuration.MarketingType>(value),
        _ => false,
    };

    /// <summary>
    /// Enum.TryParse also accepts numbers in text form, even ones without a member, so "3" is ruled
    /// out separately and only names pass. Upper and lower case must match.
    /// </summary>
    private static bool IsName<T>(JToken value) where T : struct, Enum =>
        value.Type == JTokenType.String && Enum.TryParse<T>((string)value!, out _) && !int.TryParse((string)value!, out _);
}
