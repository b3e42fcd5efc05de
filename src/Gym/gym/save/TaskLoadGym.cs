using Platform.Injection;
using Tarvolin.Core.Tasking;
using Tarvolin.Gym.Views;

namespace Tarvolin.Gym.Save;

/// <summary>
/// Game initialisation's save step: gives the save system the gym state, loads the newer of the
/// local save and the server copy (or a new game) and shows the main gym on its view. It stands in
/// for the gameplay system's start until that lands.
/// </summary>
public sealed class TaskLoadGym : Task
{
    /// <summary>The main gym's view (authored reference).</summary>
    public GymView? gymView;

    private SaveSystem? _saveSystem;
    private GymSaveState? _state;
    private GymProgressGoalAdapter? _progressGoals;

    [Inject]
    public void Load(SaveSystem saveSystem, GymSaveState state, GymProgressGoalAdapter progressGoals)
    {
        _saveSystem = saveSystem;
        _state = state;
        _progressGoals = progressGoals;
    }

    protected override void DoStart()
    {
        if (_saveSystem is not null && _state is not null)
        {
            _saveSystem.Init(_state, _progressGoals);
            _saveSystem.LoadGym();
            if (gymView is not null && _state.General?.mainGymModel is { } main)
            {
                gymView.Init(main);
                gymView.RefreshVisuals();
            }
        }
        Complete();
    }
}
