using Platform.Scenes;

namespace Platform.Animation;

/// <summary>
/// Named animator parameters (booleans, floats, ints, triggers) that the game and its tutorial set and read;
/// views map them to clips. An unknown parameter reads as false / 0.
/// </summary>
public class Animator : Component
{
    private Dictionary<string, bool> _bools = new(StringComparer.Ordinal);
    private Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    private HashSet<string> _triggers = new(StringComparer.Ordinal);

    /// <summary>Playback speed multiplier.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Raised after any parameter changes (name).</summary>
    public event Action<string>? ParameterChanged;

    public void SetBool(string name, bool value)
    {
        _bools[name] = value;
        ParameterChanged?.Invoke(name);
    }

    public bool GetBool(string name) => _bools.GetValueOrDefault(name);

    public void SetFloat(string name, float value)
    {
        _floats[name] = value;
        ParameterChanged?.Invoke(name);
    }

    public float GetFloat(string name) => _floats.GetValueOrDefault(name);

    public void SetInteger(string name, int value)
    {
        _ints[name] = value;
        ParameterChanged?.Invoke(name);
    }

    public int GetInteger(string name) => _ints.GetValueOrDefault(name);

    public void SetTrigger(string name)
    {
        _triggers.Add(name);
        ParameterChanged?.Invoke(name);
    }

    public void ResetTrigger(string name) => _triggers.Remove(name);

    protected internal override void OnCloned(Component original)
    {
        _bools = new(_bools, StringComparer.Ordinal);
        _floats = new(_floats, StringComparer.Ordinal);
        _ints = new(_ints, StringComparer.Ordinal);
        _triggers = new(_triggers, StringComparer.Ordinal);
        ParameterChanged = null;
    }

    /// <summary>Whether a trigger is set; consuming it clears it.</summary>
    public bool ConsumeTrigger(string name) => _triggers.Remove(name);
}
