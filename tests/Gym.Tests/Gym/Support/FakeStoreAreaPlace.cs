using System.Numerics;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Simulation.Places;
using Tarvolin.Gym.StoreAreas;

namespace Gym.Tests.Gym.Support;

/// <summary>A slot area's controller that levels up for free and reports a visual change when told to.</summary>
public sealed class FakeStoreAreaPlace : IStoreAreaPlace
{
    public FakeStoreAreaPlace(StoreAreaModel model) => Model = model;

    public StoreAreaModel Model { get; }
    public bool VisualChanges;
    public int Ticks;
    public void Init(IGymSystem gymSystem) { }
    public void Tick(float deltaTime) => Ticks++;
    public void SetPosition(Vector3 position) { }
    public bool RefreshVisuals(bool changeVisuals) => VisualChanges;
    public void Dispose() { }

    public bool BuildOrLevelUp(bool changeVisuals)
    {
        Model.level++;
        return VisualChanges;
    }
}
