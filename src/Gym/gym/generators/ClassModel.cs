using Tarvolin.Gym.Models;

namespace Tarvolin.Gym.Generators;

/// <summary>A group class: it calls its attendees, runs a lesson for all places at once, then rests.</summary>
public class ClassModel : AreaModel
{
    public enum ePhase
    {
        NONE = 0,
        CALL_CUSTOMERS_TO_QUEUE = 1,
        PRODUCING = 2,
        RESTING = 3,
    }

    public float timeRestingLeft;
    public float timeCallingCustomersLeft;
    public ePhase phase = ePhase.NONE;
    /// <summary>The state of the class's instructor station.</summary>
    public readonly Places.Classes.InstructorModel instructor;

    public ClassModel(GeneratorStaticModel staticModel, GymModel gymModel, IncomeBonuses bonuses)
        : base(staticModel, gymModel, bonuses)
    {
        instructor = new Places.Classes.InstructorModel(staticModel.id, gymModel.id);
    }

    /// <summary>Rest seconds between lessons, shortened like the lesson, in single precision.</summary>
    public float TimeToRest => _bonuses.GetSpeedMultiplier(id) * _staticModel.time_to_rest / (1f + CurrentTimeReductionBonus);

    /// <summary>The calling time; research and time reduction do not change it.</summary>
    public float TimeToWaitCustomers => _staticModel.time_to_wait_customers;

    /// <summary>One customer per place per full cycle (lesson, calling, rest).</summary>
    public override float ClientsPerMinute =>
        1f / ((float)TimeToProduce + _staticModel.time_to_wait_customers + TimeToRest) * TotalSpots * 60f;

    /// <summary>The price one attendee pays for a lesson (not multiplied by the places).</summary>
    public override double GetCurrentProduction() => GetBonification(false) * GetCurrentProductionForLevel(level);

    public override double GetSpotCost() => GetCurrentProduction();

    /// <summary>The visual's name; the product step counts also at level 0.</summary>
    public string CurrentLevelPrefab =>
        (_staticModel._visualLevelPrefab.Count > 0 ? _staticModel._visualLevelPrefab[0] : _staticModel.id.ToLowerInvariant())
        + (productIndex + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);

    public override GeneratorSaveModel Save()
    {
        var record = Fill(new ClassSaveModel());
        record.exercisesBought = spotsBought;
        return record;
    }

    public override void Load(GeneratorSaveModel record)
    {
        base.Load(record);
        if (record is ClassSaveModel saved) spotsBought = saved.exercisesBought;
    }
}
