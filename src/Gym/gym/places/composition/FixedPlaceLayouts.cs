using System.Numerics;
using Tarvolin.Gym.Views;

namespace Tarvolin.Gym.Places.Composition;

/// <summary>One layout for every gym, at one place in the world (headless runs of a single gym).</summary>
public sealed class FixedPlaceLayouts : IPlaceLayouts
{
    private readonly GymLayout _layout;
    private readonly Matrix4x4 _gymToWorld;

    public FixedPlaceLayouts(GymLayout layout, Matrix4x4 gymToWorld)
    {
        _layout = layout;
        _gymToWorld = gymToWorld;
    }

    public GymLayout? GetLayout(string gymId, string resourcesFolder) => _layout;

    public Matrix4x4 GetGymToWorld(string gymId) => _gymToWorld;
}
