namespace Tarvolin.People.Person;

/// <summary>
/// A person's status machine: a fixed table of the statuses that may follow each one. <see cref="EnterStatus"/>
/// moves only along the table; <see cref="ForceEnterStatus"/> sets any status.
/// </summary>
public sealed class PeopleControllerFSM
{
    private readonly Dictionary<eStatus, eStatus[]> _fsm = new();
    private readonly PeopleModel _model;

    public PeopleControllerFSM(PeopleModel model) => _model = model;

    public eStatus CurrentStatus => _model.CurrentStatus;

    public bool IsInExerciseSequence => CurrentStatus is eStatus.ExerciseQueue or eStatus.GoToExercisePos or eStatus.Exercise;

    public bool IsInClassSequence => CurrentStatus is eStatus.ClassQueue or eStatus.GoToClassPos or eStatus.Class;

    /// <summary>Sets the status to <see cref="eStatus.None"/> and fills the table.</summary>
    public void Initialize()
    {
        _model.CurrentStatus = eStatus.None;
        _fsm.Clear();
        _fsm[eStatus.None] = [eStatus.EntryQueue];
        _fsm[eStatus.EntryQueue] = [eStatus.Entry];
        _fsm[eStatus.Entry] = [eStatus.WaitingLocker, eStatus.LockerQueue, eStatus.WaitingGym];
        _fsm[eStatus.LockerQueue] = [eStatus.Locker, eStatus.Exit];
        _fsm[eStatus.Locker] = [eStatus.WaitingGym];
        _fsm[eStatus.WaitingGym] = [eStatus.ClassQueue, eStatus.ExerciseQueue, eStatus.Exit, eStatus.ExitLocker, eStatus.ExitParking];
        _fsm[eStatus.ExerciseQueue] = [eStatus.GoToExercisePos, eStatus.WaitingGym];
        _fsm[eStatus.GoToExercisePos] = [eStatus.Exercise, eStatus.WaitingGym];
        _fsm[eStatus.Exercise] = [eStatus.WaitingGym, eStatus.VendingMachine];
        _fsm[eStatus.VendingMachine] = [eStatus.WaitingGym];
        _fsm[eStatus.ClassQueue] = [eStatus.GoToClassPos, eStatus.WaitingGym];
        _fsm[eStatus.GoToClassPos] = [eStatus.Class, eStatus.WaitingGym];
        _fsm[eStatus.Class] = [eStatus.WaitingGym];
        _fsm[eStatus.WaitingLocker] = [eStatus.WaitingLocker, eStatus.Locker, eStatus.Exit, eStatus.ExitParking];
        _fsm[eStatus.ExitLocker] = [eStatus.Exit, eStatus.ExitParking];
        _fsm[eStatus.Exit] = [eStatus.None];
        _fsm[eStatus.ExitParking] = [eStatus.None];
    }

    /// <summary>Enters <paramref name="status"/> when the table allows it from the current one; false (nothing changed) otherwise.</summary>
    public bool EnterStatus(eStatus status)
    {
        if (!_fsm.TryGetValue(_model.CurrentStatus, out var next)) return false;
        if (Array.IndexOf(next, status) < 0) return false;
        _model.CurrentStatus = status;
        return true;
    }

    public void ForceEnterStatus(eStatus status) => _model.CurrentStatus = status;

    public void Restart() => _model.CurrentStatus = eStatus.None;
}
