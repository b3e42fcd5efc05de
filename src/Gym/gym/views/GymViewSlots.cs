using Tarvolin.Gym.Models;

namespace Tarvolin.Gym.Views;

/// <summary>The scene's gym views by gym id, filled by their <see cref="GymViewSlot"/>s when the scene is built.</summary>
public sealed class GymViewSlots
{
    private readonly Dictionary<string, GymView> _views = new();

    public GymView? Main => Get(GymGeneralModel.MAIN_GYM_ID);

    public GymView? Season => Get(GymGeneralModel.SEASON_GYM_ID);

    public void Set(string gymId, GymView? view)
    {
        if (view is null) _views.Remove(gymId);
        else _views[gymId] = view;
    }

    public GymView? Get(string gymId) => _views.GetValueOrDefault(gymId);
}
