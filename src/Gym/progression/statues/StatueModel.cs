using System.Collections.Immutable;
using Tarvolin.Gym.Configuration;

namespace Tarvolin.Progression.Statues;

/// <summary>
/// One owned statue at its level: the effect of that level and its daily boost, started on the device clock.
/// Built from its "seasonStatues" record, the level indexes the record's arrays.
/// </summary>
public sealed class StatueModel
{
    public static readonly ImmutableArray<string> TIER_KEYS = ["UI_PRIZE_BRONZE", "UI_PRIZE_SILVER", "UI_PRIZE_GOLD", "UI_PRIZE_PLATINUM"];
    /// <summary>The tiers' names where the text sheet lacks their keys.</summary>
    public static readonly ImmutableArray<string> TIER_NAMES = ["Bronze", "Silver", "Gold", "Platinum"];
    public static readonly ImmutableArray<string> ICONS = ["icon_statue_{0}_bronze", "icon_statue_{0}_silver", "icon_statue_{0}_gold", "icon_statue_{0}_platinum"];

    private readonly StatueStaticModel? _staticModel;
    private readonly float _value;
    private readonly int _durationInMin;
    private readonly string _effectIconName = "";

    public StatueModel(string id, int level, float value, int durationInMin, string effectIconName)
    {
        Id = id;
        this.level = level;
        _value = value;
        _durationInMin = durationInMin;
        _effectIconName = effectIconName;
    }

    public StatueModel(StatueStaticModel staticModel, int level, int boostStartTimestamp = 0)
    {
        _staticModel = staticModel;
        Id = staticModel.id;
        this.level = level;
        this.boostStartTimestamp = boostStartTimestamp;
    }

    public string Id { get; }

    /// <summary>0 to 3.</summary>
    public int level;

    public StatueStaticModel.eType Type => _staticModel?.type ?? StatueStaticModel.eType.MONEY_MULTIPLIER;

    /// <summary>The level's effect value (a money multiplier); a level beyond the record's tiers takes its last.</summary>
    public float Value => _staticModel is null ? _value : At(_staticModel.value, 1f);

    /// <summary>The level's boost length in minutes.</summary>
    public int DurationInMin => _staticModel is null ? _durationInMin : At(_staticModel.duration, 0);

    /// <summary>The sprite name of the level's effect.</summary>
    public string EffectIconName => _staticModel is null ? _effectIconName : At(_staticModel.effectIcons, "");

    public string MenuPrefabPath => _staticModel?.menu_prefab_path ?? "";

    /// <summary>The template path of the statue's current tier: the record's path stem followed by the level.</summary>
    public string GetCurrentLevelPrefabPath() => (_staticModel?.prefab_path ?? "statue_" + Id.ToLowerInvariant() + "_") + level;

    /// <summary>The level's tier icon, "icon_statue_" + the lower-case id + the tier.</summary>
    public string GetStatueIconName() => string.Format(ICONS[TierOf(level)], Id.ToLowerInvariant());

    public string TierKey => TIER_KEYS[TierOf(level)];

    /// <summary>The tier a level shows as (0 to 3: a level out of range takes the nearest tier).</summary>
    public static int TierOf(int level) => Math.Clamp(level, 0, TIER_KEYS.Length - 1);

    /// <summary>Device-clock seconds at which the last boost started; 0 when never activated.</summary>
    public int boostStartTimestamp;

    /// <summary>Whether the boost runs.</summary>
    public bool boostActive;

    /// <summary>The call to activate today's boost is showing.</summary>
    public bool ctaActive;

    private T At<T>(T[] values, T fallback) => values.Length == 0 ? fallback : values[Math.Clamp(level, 0, values.Length - 1)];
}
