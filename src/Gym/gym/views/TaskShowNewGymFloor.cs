using Platform.Injection;
using Tarvolin.Core.Tasking;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Places.Composition;

namespace Tarvolin.Gym.Views;

/// <summary>
/// Shows a new game's main gym on the gym view and completes: the floor and the places a new gym
/// starts with, laid out from the gym's layout file, and hands the gym to the places' ticker, which
/// runs its places. It stands in for the gym system's start.
/// </summary>
public sealed class TaskShowNewGymFloor : Task
{
    /// <summary>The main gym's view (authored reference).</summary>
    public GymView? gymView;

    private NewGameModelFactory? _factory;
    private GymPlacesTicker? _places;

    [Inject]
    public void Load(NewGameModelFactory factory, GymPlacesTicker places)
    {
        _factory = factory;
        _places = places;
    }

    protected override void DoStart()
    {
        if (gymView is not null && _factory is not null)
        {
            gymView.Init(_factory.CreateMainGym());
            gymView.RefreshVisuals();
            _places?.Show(gymView);
        }
        Complete();
    }
}
