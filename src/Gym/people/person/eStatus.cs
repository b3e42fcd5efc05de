namespace Tarvolin.People.Person;

/// <summary>Where a person is on its road through the gym; the status machine says which may follow which.</summary>
public enum eStatus
{
    None = 0,
    EntryQueue = 1,
    Entry = 2,
    LockerQueue = 3,
    Locker = 4,
    WaitingGym = 5,
    ExerciseQueue = 6,
    GoToExercisePos = 7,
    Exercise = 8,
    VendingMachine = 9,
    ClassQueue = 10,
    GoToClassPos = 11,
    Class = 12,
    WaitingLocker = 13,
    ExitLocker = 14,
    Exit = 15,
    ExitParking = 16,
}
