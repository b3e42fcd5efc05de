using Tarvolin.People.Person;

namespace Gym.Tests.People.Person;

public sealed class PeopleControllerFSMTests
{
    private static (PeopleControllerFSM Fsm, PeopleModel Model) NewMachine()
    {
        var model = new PeopleModel();
        var fsm = new PeopleControllerFSM(model);
        fsm.Initialize();
        return (fsm, model);
    }

    public static TheoryData<eStatus, eStatus, bool> Transitions => new()
    {
        { eStatus.None, eStatus.EntryQueue, true },
        { eStatus.EntryQueue, eStatus.EntryQueue, false },
        { eStatus.Entry, eStatus.Locker, false },
        { eStatus.LockerQueue, eStatus.Locker, true },
        { eStatus.WaitingLocker, eStatus.WaitingLocker, true },
        { eStatus.Exit, eStatus.WaitingGym, false },
        { eStatus.Exit, eStatus.None, true },
        { eStatus.ExitLocker, eStatus.ExitParking, true },
        { eStatus.WaitingGym, eStatus.ExitLocker, true },
        { eStatus.Exercise, eStatus.VendingMachine, true },
        { eStatus.VendingMachine, eStatus.Exercise, false },
        { eStatus.None, eStatus.WaitingGym, false },
        { eStatus.Class, eStatus.ClassQueue, false },
    };

    [Theory]
    [MemberData(nameof(Transitions))]
    public void A_status_is_entered_only_along_the_table_and_a_refusal_changes_nothing(eStatus from, eStatus to, bool allowed)
    {
        var (fsm, model) = NewMachine();
        fsm.ForceEnterStatus(from);

        Assert.Equal(allowed, fsm.EnterStatus(to));
        Assert.Equal(allowed ? to : from, model.CurrentStatus);
    }

    [Fact]
    public void Only_waiting_for_the_locker_room_may_be_entered_again_from_itself()
    {
        var (fsm, _) = NewMachine();
        var reentrant = Enum.GetValues<eStatus>().Where(s =>
        {
            fsm.ForceEnterStatus(s);
            return fsm.EnterStatus(s);
        });

        Assert.Equal([eStatus.WaitingLocker], reentrant);
    }

    [Fact]
    public void A_new_person_is_in_none_a_first_entry_queue_succeeds_and_a_second_is_refused()
    {
        var (fsm, model) = NewMachine();

        Assert.Equal(eStatus.None, model.CurrentStatus);
        Assert.True(fsm.EnterStatus(eStatus.EntryQueue));
        Assert.False(fsm.EnterStatus(eStatus.EntryQueue));
    }

    [Fact]
    public void Forced_statuses_ignore_the_table_and_the_sequences_cover_their_three_steps()
    {
        var (fsm, model) = NewMachine();

        fsm.ForceEnterStatus(eStatus.ExitLocker);
        Assert.Equal(eStatus.ExitLocker, model.CurrentStatus);
        fsm.ForceEnterStatus(eStatus.GoToExercisePos);
        Assert.True(fsm.IsInExerciseSequence);
        Assert.False(fsm.IsInClassSequence);
        fsm.ForceEnterStatus(eStatus.VendingMachine);
        Assert.False(fsm.IsInExerciseSequence);
        fsm.ForceEnterStatus(eStatus.GoToClassPos);
        Assert.True(fsm.IsInClassSequence);
        fsm.Restart();
        Assert.Equal(eStatus.None, fsm.CurrentStatus);
    }
}
