/*
 * Pins down which status of a person may follow which. Each test gets a fresh PeopleModel and
 * state machine from NewMachine, uses ForceEnterStatus to reach a starting point regardless of the
 * rules, and then asks EnterStatus for the move under test. The result is judged twice, by the
 * returned bool and by the status left in the model. TABLE holds the expected rules in full, so a
 * deliberate change to the machine's transitions has to be made there as well.
 */
using Tarvolin.People.Person;

namespace Gym.Tests.People.Person;

public sealed class PeopleControllerFSMTests
{
    /// <summary>
    /// The model is returned next to the machine because the machine writes its status into it,
    /// which lets tests confirm the stored value and not just the answer.
    /// </summary>
    private static (PeopleControllerFSM Fsm, PeopleModel Model) NewMachine()
    {
        var model = new PeopleModel();
        var fsm = new PeopleControllerFSM(model);
        fsm.Initialize();
        return (fsm, model);
    }

    /// <summary>
    /// Hand-picked moves, written out apart from TABLE: ordinary steps, refused shortcuts such as
    /// None to WaitingGym, and self-transitions, of which WaitingLocker is allowed and EntryQueue
    /// is not.
    /// </summary>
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
        // For a self-transition both outcomes leave the same status, so there the returned bool
        // above is what tells acceptance from refusal.
        Assert.Equal(allowed ? to : from, model.CurrentStatus);
    }

    // The transition list: every status and the statuses that may follow it.
    private static readonly Dictionary<eStatus, eStatus[]> TABLE = new()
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

    [Fact]
    public void Every_pair_of_statuses_is_allowed_exactly_when_the_transition_list_holds_it()
    {
        var (fsm, model) = NewMachine();
        var wrong = new List<string>();
        // Guards the loops below: a status added to the enum without a row here fails on this
        // count instead of throwing at the TABLE lookup. With 17 statuses the loops try 289 pairs.
        Assert.Equal(Enum.GetValues<eStatus>().Length, TABLE.Count);

        foreach (var from in Enum.GetValues<eStatus>())
        {
            foreach (var to in Enum.GetValues<eStatus>())
            {
                // The start must be forced again for each target, because an accepted move has
                // already carried the machine away from it.
                fsm.ForceEnterStatus(from);
                bool allowed = TABLE[from].Contains(to);
                // EnterStatus runs first and the model is read after it, so the second half sees
                // the outcome of the move. Mismatches are collected, not asserted at once, so one
                // run reports them all.
                if (fsm.EnterStatus(to) != allowed || model.CurrentStatus != (allowed ? to : from))
                    wrong.Add(from + " → " + to + (allowed ? " refused" : " allowed"));
            }
        }

        Assert.Empty(wrong);
    }

    [Fact]
    public void Only_waiting_for_the_locker_room_may_be_entered_again_from_itself()
    {
        var (fsm, _) = NewMachine();
        // Where is lazy: the forcing and entering happen while the final assertion enumerates the
        // sequence, one status at a time, each starting from its own forced state.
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
        // The same call gives different answers because the first one moved the machine from None
        // to EntryQueue, which does not lead to itself.
        Assert.True(fsm.EnterStatus(eStatus.EntryQueue));
        Assert.False(fsm.EnterStatus(eStatus.EntryQueue));
    }

    [Fact]
    public void Forced_statuses_ignore_the_table_and_the_sequences_cover_their_three_steps()
    {
        var (fsm, model) = NewMachine();

        // None leads only to EntryQueue in the table, so reaching ExitLocker directly shows that
        // forcing skips the check.
        fsm.ForceEnterStatus(eStatus.ExitLocker);
        Assert.Equal(eStatus.ExitLocker, model.CurrentStatus);
        fsm.ForceEnterStatus(eStatus.GoToExercisePos);
        Assert.True(fsm.IsInExerciseSequence);
        Assert.False(fsm.IsInClassSequence);
        // VendingMachine can follow Exercise in the table, yet it does not count as part of the
        // exercise sequence.
        fsm.ForceEnterStatus(eStatus.VendingMachine);
        Assert.False(fsm.IsInExerciseSequence);
        fsm.ForceEnterStatus(eStatus.GoToClassPos);
        Assert.True(fsm.IsInClassSequence);
        fsm.Restart();
        Assert.Equal(eStatus.None, fsm.CurrentStatus);
    }
}
