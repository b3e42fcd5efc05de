using Tarvolin.Gym.Models;

namespace Tarvolin.Gym.Generators;

/// <summary>A rink: its trails open with its level, and its runs shorten by level rather than by bought time reduction.</summary>
public class RinkModel : AreaModel
{
    public RinkModel(GeneratorStaticModel staticModel, GymModel gymModel, IncomeBonuses bonuses)
        : base(staticModel, gymModel, bonuses)
    {
    }

    private readonly List<Places.Rinks.TrailModel> _trails = new();

    /// <summary>The state of lane <paramref name="index"/>, made on first use; lane i always uses the same model.</summary>
    public Places.Rinks.TrailModel GetTrail(int index)
    {
        while (_trails.Count <= index) _trails.Add(new Places.Rinks.TrailModel(_trails.Count, gymId));
        return _trails[index];
    }

    /// <summary>The leading spot levels reached: counting stops at the first entry above the level.</summary>
    public override int TotalSpots
    {
        get
        {
            var spots = _staticModel.spotsByLevel;
            var count = 0;
            while (count < spots.Count && spots[count] <= level) count++;
            return count;
        }
    }

    public override int BoughtSpots => TotalSpots;

    /// <summary>The bonus of the last level step reached, clamped into the bonus table.</summary>
    public override float CurrentTimeReductionBonus
    {
        get
        {
            var levels = _staticModel.timeReductionByLevel;
            var bonuses = _staticModel.timeReductionBonus;
            if (bonuses.Length == 0) return 0f;
            // Read every tick: a loop, where a search with a lambda over the level made a delegate each time.
            var step = -1;
            for (var i = 0; i < levels.Length; i++)
            {
                if (levels[i] <= level) continue;
                step = i;
                break;
            }
            step = step < 0 ? levels.Length - 1 : step - 1;
            return bonuses[Math.Clamp(step, 0, bonuses.Length - 1)];
        }
    }

    /// <summary>The bonified production at the level: the price of one run.</summary>
    public override double GetSpotCost() => GetBonification(false) * GetCurrentProductionForLevel(level);

    public override GeneratorSaveModel Save() => Fill(new RinkSaveModel());
}
