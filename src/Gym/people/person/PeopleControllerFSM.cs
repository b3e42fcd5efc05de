namespace Tarvolin.People.Person;

/// <summary>
/// A person's status machine: a fixed table of the statuses that may follow each one. <see cref="EnterStatus"/>
/// moves only along the table; <see cref="ForceEnterStatus"/> sets any status.
/// </summary>
public sealed class PeopleControllerFSM
{
    // One table for every person, never written after it is built: a customer's arrival no longer builds its own.
    private static readonly IReadOnlyDictionary<eStatus, eStatus[]> TABLE = new Dictionary<eStatus, eStatus[]>
    {
        [eStatus.None] = [eStatus.EntryQueue],
        [eStatus.EntryQueue] = [eStatus.Entry],
        [eStatus.Entry] = [eStatus.WaitingLocker, eStatus.LockerQueue, eStatus.WaitingGym],
        [eStatus.LockerQueue] = [eStatus.Locker, eStatus.Exit],
        [eStatus.Locker] = [eStatus.WaitingGym],
        [eStatus.WaitingGym] = [eStatus.ClassQueue, eStatus.ExerciseQueue, eStatus.Exit, eStatus.ExitLocker, eStatus.ExitParking],
        [eStatus.ExerciseQueue] = [eStatus.GoToExercisePos, eStatus.WaitingGym],
        [eStatus.GoToExercisePos] = [eStatus.Exercise, eStatus.WaitingGym],
        [eStatus.Exercise] = [eStatus.WaitingGym, eStatus.VendingMachine],
        [eStatus.VendingMachine] = [eStatus.WaitingGym],
        [eStatus.ClassQueue] = [eStatus.GoToClassPos, eStatus.WaitingGym],
        [eStatus.GoToClassPos] = [eStatus.Class, eStatus.WaitingGym],
        [eStatus.Class] = [eStatus.WaitingGym],
        [eStatus.WaitingLocker] = [eStatus.WaitingLocker, eStatus.Locker, eStatus.Exit, eStatus.ExitParking],
        [eStatus.ExitLocker] = [eStatus.Exit, eStatus.ExitParking],
        [eStatus.Exit] = [eStatus.None],
        [eStatus.ExitParking] = [eStatus.None],
    };

    private readonly IReadOnlyDictionary<eStatus, eStatus[]> _fsm = TABLE;
    private readonly PeopleModel _model;

    public PeopleControllerFSM(PeopleModel model) => _model = model;

    public eStatus CurrentStatus => _model.CurrentStatus;

    public bool IsInExerciseSequence => CurrentStatus is eStatus.ExerciseQueue or eStatus.GoToExercisePos or eStatus.Exercise;

    public bool IsInClassSequence => CurrentStatus is eStatus.ClassQueue or eStatus.GoToClassPos or eStatus.Class;

    /// <summary>Sets the status to <see cref="eStatus.None"/>; the table is the one every person shares.</summary>
    public void Initialize() => _model.CurrentStatus = eStatus.None;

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
