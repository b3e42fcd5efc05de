using System.Numerics;
using Tarvolin.Gym.Views;

namespace Tarvolin.Gym.Places.Composition;

/// <summary>The layouts of the gyms the scene shows, placed where each gym's view stands (the origin before a view is known).</summary>
public sealed class GymViewPlaceLayouts : IPlaceLayouts
{
    private readonly GymLayoutLibrary _layouts;
    private readonly GymViewSlots _views;

    public GymViewPlaceLayouts(GymLayoutLibrary layouts, GymViewSlots views)
    {
        _layouts = layouts;
        _views = views;
    }

    public GymLayout? GetLayout(string gymId, string resourcesFolder) => _layouts.Get(resourcesFolder);

    public Matrix4x4 GetGymToWorld(string gymId) => _views.Get(gymId)?.Transform.LocalToWorldMatrix ?? Matrix4x4.Identity;

    public void ShowParkingOfferSign(string gymId, bool show) => _views.Get(gymId)?.ShowParkingOfferSign(show);
}
