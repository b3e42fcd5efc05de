/*
 * Gives an action kind typed access to one authored action and carries the end of that action back
 * to the script. TutorialScript makes a new call each time it enters an action, with a callback
 * bound to that entry of the state. The typed readers go through Value, which looks up the
 * parameter anew at each read, so a read in a late callback sees the variable as it is then. A
 * reader that finds no fitting type gives a zero, empty or null value.
 */
using System.Numerics;
using Newtonsoft.Json.Linq;
using Platform.Scenes;
using Tarvolin.Gym.Neighbours;
using Tarvolin.Gym.Selection;
using Tarvolin.Gym.Configuration;
using Tarvolin.Tutorial.Systems;

namespace Tarvolin.Tutorial.Runner;

/// <summary>One entry of an action into its state: its parameters read (a "$" value reads the script variable) and its end reported once.</summary>
public sealed class TutorialActionCall
{
    private readonly TutorialActionDef _def;
    private readonly TutorialScript _script;
    private readonly Action _onFinished;
    private bool _finished;

    public TutorialActionCall(TutorialActionDef def, TutorialScript script, TutorialActionServices services, Action onFinished)
    {
        _def = def;
        _script = script;
        Services = services;
        _onFinished = onFinished;
    }

    public TutorialActionServices Services { get; }

    public TutorialScript Script => _script;

    /// <summary>Reports the end of the action; later reports are ignored.</summary>
    public void Finish()
    {
        // The script counts each action of a state once as pending. With two actions pending, a
        // second report from the first would bring the count to 0 while the other still runs. The
        // flag is set before the callback because the callback can switch state and enter further
        // actions before it returns.
        if (_finished) return;
        _finished = true;
        _onFinished();
    }

    public int Int(string name) => Value(name) switch
    {
        int i => i,
        long l => (int)l,
        JToken { Type: JTokenType.Integer or JTokenType.Float } t => (int)t,
        double d => (int)d,
        _ => 0,
    };

    public float Number(string name) => Value(name) switch
    {
        float f => f,
        int i => i,
        JToken { Type: JTokenType.Integer or JTokenType.Float } t => (float)t,
        _ => 0f,
    };

    public string Text(string name) => Value(name) switch
    {
        string s => s,
        JToken { Type: JTokenType.String } t => (string)t!,
        _ => "",
    };

    public bool Flag(string name) => Value(name) switch
    {
        bool b => b,
        JToken { Type: JTokenType.Boolean } t => (bool)t,
        _ => false,
    };

    public Vector2 Vector2(string name) => Value(name) is JArray { Count: 2 } a ? new Vector2((float)a[0], (float)a[1]) : default;

    public Vector3 Vector3(string name) => Value(name) is JArray { Count: 3 } a ? new Vector3((float)a[0], (float)a[1], (float)a[2]) : default;

    public SceneObject? Object(string name) => Value(name) as SceneObject;

    public ETutorial Tutorial(string name) => Enum<ETutorial>(name);

    public DialogFace Face(string name) => Enum<DialogFace>(name);

    public SelectController.eType GeneratorType(string name) => Enum<SelectController.eType>(name);

    public MarketingType Marketing(string name) => Enum<MarketingType>(name);

    /// <summary>The variable a parameter names with "$"; null for a plain value.</summary>
    public string? VariableName(string name) =>
        _def.parameters.TryGetValue(name, out var token) && token is { Type: JTokenType.String } && ((string)token!).StartsWith(TutorialScript.VARIABLE_PREFIX)
            ? ((string)token!)[1..]
            : null;

    /// <summary>
    /// A missing or non-string value reaches the parse as empty text, which fails, so the zero
    /// value of the enum comes back.
    /// </summary>
    private T Enum<T>(string name) where T : struct, Enum =>
        System.Enum.TryParse<T>(Text(name), out var value) ? value : default;

    private object? Value(string name)
    {
        if (!_def.parameters.TryGetValue(name, out var token)) return null;
        // Only the leading "$" is cut off, so "$ENTRY" looks up the variable ENTRY; a variable not
        // yet set gives null.
        if (token is { Type: JTokenType.String } && ((string)token!).StartsWith(TutorialScript.VARIABLE_PREFIX))
            return _script.GetVariable(((string)token!)[1..]);
        return token;
    }
}
