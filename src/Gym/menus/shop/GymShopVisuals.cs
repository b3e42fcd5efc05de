using Tarvolin.Gym.Surface;

namespace Tarvolin.Menus.Shop;

/// <summary>The shop's redraw through the gym's commands.</summary>
public sealed class GymShopVisuals(IGymCommands gym) : IShopGymVisuals
{
    public void RefreshGymVisuals(string gymId) => gym.RefreshGymVisuals(gymId);
}
