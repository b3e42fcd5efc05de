using System.Numerics;

namespace Tarvolin.Gym.Simulation.Places;

/// <summary>The waiting zone of a gym: customers checked in wait there for a free place.</summary>
public interface IWaitingZonePlace : IGymPlace
{
    /// <summary>Forgets every waiting customer (a gym is initialised with an empty waiting zone).</summary>
    void Clear();

    /// <summary>Takes the level data's waiting box (centre and size on the floor).</summary>
    void ChangeView(Vector3 center, Vector2 size);
}
