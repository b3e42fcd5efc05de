using System.Numerics;
using Platform.Injection;
using Platform.Scenes;

namespace Tarvolin.People.Looks;

/// <summary>Plays a person's effects by name at their authored points above it, and hands out its money pop-up.</summary>
public sealed class PeopleParticleController : Component
{
    public const string ANGRY_FX = "FX_Warning1";
    public const string SMOKE_FX = "FX_Smoke";
    public const string ANGRY_ENTRY_FX = "FX_Angry_Entry";
    public const string ANGRY_LOCKERS_FX = "FX_Angry_Lockers";
    public const string ANGRY_ZONES_FX = "FX_Angry_Zones";
    public const string ANGRY_PARKING_FX = "FX_Angry_Parking";
    public const string MONEY_FX = "MoneyFeedback";
    public const string MONEY_SEASON_FX = "MoneyFeedback_{0}";
    public const string PAY_FX = "FX_Cash";
    public const string ANGRY_OF_WAITING_FX = "FX_Warning2";
    public const string SICK_FX = "FX_Warning3";
    public const string RESPAWN_FROM_CABIN_FX = "FX_respawnFromCabin";
    public const string SEASON_GYM_ID = "SEASON";

    /// <summary>The object effects are attached to (authored; the controller's own object when unset).</summary>
    public Transform? _particleParent;

    /// <summary>Where each effect plays: effect id and the point above the person.</summary>
    public List<PairStringTransform> _particlePositions = new();

    private readonly Dictionary<string, Vector3> _particlePositionsDictionary = new(StringComparer.Ordinal);
    private IGameplayPool? _pool;
    private ISeasonGymQuery? _seasonSystem;
    private bool _isInitialized;

    [Inject]
    public void Load(IGameplayPool pool, ISeasonGymQuery seasonSystem)
    {
        _pool = pool;
        _seasonSystem = seasonSystem;
    }

    private Transform ParticleParent => _particleParent ?? Transform;

    public void Initialize()
    {
        if (_isInitialized) return;
        _isInitialized = true;
        foreach (var pair in _particlePositions)
            if (!string.IsNullOrEmpty(pair.key) && pair.transform is not null
                && !_particlePositionsDictionary.TryAdd(pair.key, pair.transform.LocalPosition))
                Debug.LogError("#People# The effect point '" + pair.key + "' is authored twice on " + SceneObject.Name + "; the first is used");
    }

    /// <summary>Where the named effect plays, under the particle parent (its origin for an effect without an authored point).</summary>
    public Vector3 PointOf(string particleName) => _particlePositionsDictionary.GetValueOrDefault(particleName);

    /// <summary>Plays the named effect at its point (the parent's origin when it has none); logs when the pool has no such effect.</summary>
    public void PlayParticle(string particleName)
    {
        var particle = GetParticle(particleName);
        if (particle is null) return;
        particle.Play(ParticleParent, PointOf(particleName));
    }

    public ParticlePooleable? GetParticle(string particleName)
    {
        var particle = _pool?.Provide<ParticlePooleable>(particleName);
        if (particle is null) Debug.LogError("No ParticlePooleable found on Pool with name " + particleName);
        return particle;
    }

    /// <summary>The season gym's pop-up for a person of that gym while it can be shown, else the main one.</summary>
    public MoneyFeedback? GetMoneyFeedback(string gymId)
    {
        var name = MoneyFeedbackName(gymId);
        return GetParticle(name)?.GetComponent<MoneyFeedback>();
    }

    public string MoneyFeedbackName(string gymId) =>
        _seasonSystem is not null && _seasonSystem.CanShowSeasonGym() && gymId == SEASON_GYM_ID
            ? string.Format(MONEY_SEASON_FX, _seasonSystem.GetSeasonID())
            : MONEY_FX;

    /// <summary>Every effect playing on the person goes back to its pool.</summary>
    public void Dispose()
    {
        var parent = ParticleParent;
        for (var i = parent.ChildCount - 1; i >= 0; i--)
            parent.GetChild(i).SceneObject.GetComponent<ParticlePooleable>()?.Dispose();
    }
}
