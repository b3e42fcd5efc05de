using System.Numerics;
using Tarvolin.Gym.Views;

namespace Tarvolin.Gym.Places.Composition;

/// <summary>Where a gym's places stand: its layout and the transform of the gym's root in the world.</summary>
public interface IPlaceLayouts
{
    /// <summary>The gym's layout; null when its file is missing.</summary>
    GymLayout? GetLayout(string gymId, string resourcesFolder);

    Matrix4x4 GetGymToWorld(string gymId);

    /// <summary>Puts up or takes down the offer sign of the gym's parking (layouts that draw nothing ignore it).</summary>
    void ShowParkingOfferSign(string gymId, bool show) { }
}
