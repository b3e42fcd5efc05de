using Tarvolin.Gym.Models;

namespace Tarvolin.Gym.Save;

/// <summary>
/// What makes a save worth writing or loading: it holds the main gym, with an area built and its
/// first zone ("RUNNING") and first entry desk ("ENTRY1") above level 0.
/// </summary>
public static class SaveValidity
{
    public static bool IsValid(GymGeneralSaveModel? root)
    {
        if (root?.gymModels is null || !root.gymModels.TryGetValue(GymGeneralModel.MAIN_GYM_ID, out var main) || main is null)
            return false;
        return main.areasBuilt > 0 && IsBuilt(main, NewGameModelFactory.FIRST_ZONE_ID) && IsBuilt(main, NewGameModelFactory.FIRST_ENTRY_ID);
    }

    private static bool IsBuilt(GymSaveModel gym, string generatorId) =>
        gym.generatorModels is not null && gym.generatorModels.TryGetValue(generatorId, out var record) && record is { level: > 0 };
}
