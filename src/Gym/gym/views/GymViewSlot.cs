using Platform.Injection;
using Platform.Scenes;
using Tarvolin.Gym.Models;

namespace Tarvolin.Gym.Views;

/// <summary>Tells the gym system which gym the <see cref="GymView"/> on the same object shows (authored <see cref="gymId"/>).</summary>
public sealed class GymViewSlot : Component
{
    /// <summary>"MAIN" or "SEASON".</summary>
    public string gymId = GymGeneralModel.MAIN_GYM_ID;

    [Inject]
    public void Load(GymViewSlots slots)
    {
        var view = GetComponent<GymView>();
        if (view is null)
        {
            Debug.LogError("#Gym# " + SceneObject.Name + " names gym " + gymId + " but holds no GymView");
            return;
        }
        slots.Set(gymId, view);
    }
}
