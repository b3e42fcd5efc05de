using Tarvolin.Gym.Models;

namespace Tarvolin.Gym.Generators;

/// <summary>An exercise zone: one customer per machine; trophies won in competitions raise what each pays.</summary>
public class ZoneModel : AreaModel
{
    /// <summary>1 + the profits of every trophy held; 1 without trophies.</summary>
    public float trophyMultiplier = 1f;
    /// <summary>Trophy id to count.</summary>
    public Dictionary<string, int> trophies = new();
    private readonly List<Places.Zones.ExerciseModel> _exercises = new();

    public ZoneModel(GeneratorStaticModel staticModel, GymModel gymModel, IncomeBonuses bonuses)
        : base(staticModel, gymModel, bonuses)
    {
    }

    /// <summary>The state of machine <paramref name="index"/>, made on first use; machine i always uses the same model.</summary>
    public Places.Zones.ExerciseModel GetExercise(int index)
    {
        while (_exercises.Count <= index) _exercises.Add(new Places.Zones.ExerciseModel(_exercises.Count));
        return _exercises[index];
    }

    /// <summary>Some trophy is held at least once.</summary>
    public bool HasTrophies => trophies.Values.Any(count => count >= 1);

    /// <summary>The bonified production at the level × the trophy multiplier: one use of a machine.</summary>
    public override double GetSpotCost() => GetCurrentProductionForLevelWithBonifications(level) * trophyMultiplier;

    public override GeneratorSaveModel Save()
    {
        var record = Fill(new ZoneSaveModel());
        record.exercisesBought = spotsBought;
        return record;
    }

    public override void Load(GeneratorSaveModel record)
    {
        base.Load(record);
        if (record is ZoneSaveModel zone) spotsBought = zone.exercisesBought;
    }
}
