using Tarvolin.Gym.Models;

namespace Tarvolin.Gym.Views;

/// <summary>
/// The scene's gym views by gym id. Each <see cref="GymViewSlot"/> registers itself when it is injected, which
/// is before the scene file's fields reach it, so a slot's gym id is read at every lookup and never at the
/// registration.
/// </summary>
public sealed class GymViewSlots
{
    private readonly List<GymViewSlot> _slots = new();

    public GymView? Main => Get(GymGeneralModel.MAIN_GYM_ID);

    public GymView? Season => Get(GymGeneralModel.SEASON_GYM_ID);

    /// <summary>Adds a slot whose <see cref="GymViewSlot.gymId"/> names its view's gym from now on.</summary>
    public void Add(GymViewSlot slot)
    {
        if (!_slots.Contains(slot)) _slots.Add(slot);
    }

    /// <summary>The view of the gym: the last live slot naming it; null when none does.</summary>
    public GymView? Get(string gymId)
    {
        for (var i = _slots.Count - 1; i >= 0; i--)
        {
            var slot = _slots[i];
            if (slot.IsDestroyed || slot.SceneObject is null || slot.SceneObject.IsDestroyed) continue;
            if (slot.gymId == gymId && slot.View is { } view) return view;
        }
        return null;
    }
}
