using Platform.Injection;
using Tarvolin.Core.Tasking;
using Tarvolin.Menus.Composition;

namespace Tarvolin.Menus.Season.Info;

/// <summary>
/// Start-up step: reminds the player of the running season with its info popup, at most once a day
/// (<see cref="SeasonInfoReminder"/>). It completes at once: nothing in the start waits for the popup to close.
/// </summary>
public sealed class TaskShowSeasonInfoPopup : Task
{
    private SeasonInfoReminder? _reminder;

    [Inject]
    public void Load(SeasonInfoReminder reminder) => _reminder = reminder;

    protected override void DoStart()
    {
        if (_reminder?.TryRemind() == true)
            SceneObject.Scene?.Find(GymMenus.OBJECT_NAME)?.GetComponent<GymMenus>()?.ShowSeasonInfoPopup(null);
        Complete();
    }
}
