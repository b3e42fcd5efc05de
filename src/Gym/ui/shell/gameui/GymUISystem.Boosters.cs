using Platform.Diagnostics;
using Tarvolin.Gym.Neighbours;
using Tarvolin.UI.Framework.Menus;

namespace Tarvolin.UI.Shell.GameUi;

public sealed partial class GymUISystem
{
    /// <summary>The popup that offers a booster for a rewarded video (authored in the scene).</summary>
    public Menu? watchBoosterVideoPopup { get; set; }

    /// <summary>Offers the bus full of customers.</summary>
    public void ShowBusBoosterPopup() => ShowBoosterPopup(EBoosterType.BUS);

    /// <summary>Offers the faster exercises.</summary>
    public void ShowExerciseBoosterPopup() => ShowBoosterPopup(EBoosterType.EXERCISES);

    /// <summary>Offers the faster entries.</summary>
    public void ShowEntryBoosterPopup() => ShowBoosterPopup(EBoosterType.ENTRIES);

    private void ShowBoosterPopup(EBoosterType type)
    {
        if (watchBoosterVideoPopup is not IBoosterVideoPopup popup)
        {
            EngineLog.Log("#UI# The booster popup is not in this scene.");
            return;
        }
        popup.SetBoosterType(type);
        ShowMenu(watchBoosterVideoPopup, false);
    }
}
