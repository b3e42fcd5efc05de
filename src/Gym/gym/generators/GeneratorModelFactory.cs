using Tarvolin.Gym.Models;

namespace Tarvolin.Gym.Generators;

/// <summary>Makes the model of a generator's kind, read from its "controller" text, over shared income bonuses.</summary>
public sealed class GeneratorModelFactory
{
    private readonly IncomeBonuses _bonuses;

    public GeneratorModelFactory(IncomeBonuses bonuses) => _bonuses = bonuses;

    public IncomeBonuses Bonuses => _bonuses;

    /// <summary>The zone, class, entry desk or rink model; null (logged) for any other kind.</summary>
    public GeneratorModel? Create(GeneratorStaticModel staticModel, GymModel gymModel)
    {
        switch (staticModel.controller)
        {
            case GymGeneralModel.ZONE_CONTROLLER: return new ZoneModel(staticModel, gymModel, _bonuses);
            case GymGeneralModel.CLASS_CONTROLLER: return new ClassModel(staticModel, gymModel, _bonuses);
            case GymGeneralModel.ENTRY_CONTROLLER: return new EntryModel(staticModel, gymModel, _bonuses);
            case GymGeneralModel.RINK_CONTROLLER: return new RinkModel(staticModel, gymModel, _bonuses);
            default:
                Debug.LogError("SaveModel Not Defined for Generator with id " + staticModel.id + " of type " + staticModel.controller);
                return null;
        }
    }
}
