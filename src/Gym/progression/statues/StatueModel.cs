namespace Tarvolin.Progression.Statues;

/// <summary>
/// One owned statue at its level: the effect of that level and its daily boost, started on the device clock.
/// </summary>
public sealed class StatueModel
{
    public StatueModel(string id, int level, float value, int durationInMin, string effectIconName)
    {
        Id = id;
        this.level = level;
        Value = value;
        DurationInMin = durationInMin;
        EffectIconName = effectIconName;
    }

    public string Id { get; }

    /// <summary>0 to 3.</summary>
    public int level;

    /// <summary>The level's effect value (a money multiplier).</summary>
    public float Value { get; }

    /// <summary>The level's boost length in minutes.</summary>
    public int DurationInMin { get; }

    /// <summary>The sprite name of the level's effect.</summary>
    public string EffectIconName { get; }

    /// <summary>Device-clock seconds at which the running boost started.</summary>
    public int boostStartTimestamp;

    /// <summary>Whether the boost runs; cleared by the home screen's timer when it runs out.</summary>
    public bool boostActive;
}
