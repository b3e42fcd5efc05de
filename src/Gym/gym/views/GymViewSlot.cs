using Platform.Injection;
using Platform.Scenes;
using Tarvolin.Gym.Models;

namespace Tarvolin.Gym.Views;

/// <summary>Tells the gym system which gym the <see cref="GymView"/> on the same object shows (authored <see cref="gymId"/>).</summary>
public sealed class GymViewSlot : Component
{
    /// <summary>"MAIN" or "SEASON".</summary>
    public string gymId = GymGeneralModel.MAIN_GYM_ID;

    private bool _missingLogged;

    // The scene file's fields arrive after this call, so the slots read gymId when asked, not now.
    [Inject]
    public void Load(GymViewSlots slots) => slots.Add(this);

    /// <summary>The view on this object; null (logged once) when the object holds none.</summary>
    public GymView? View
    {
        get
        {
            var view = GetComponent<GymView>();
            if (view is null && !_missingLogged)
            {
                _missingLogged = true;
                Debug.LogError("#Gym# " + SceneObject.Name + " names gym " + gymId + " but holds no GymView");
            }
            return view;
        }
    }
}
