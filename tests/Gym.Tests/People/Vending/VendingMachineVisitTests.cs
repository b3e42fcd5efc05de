/*
 * Checks the customers' visits to the drink machines, first as a bare chance and then as a full
 * visit. The constructor starts a VendingMachineSystem on the bundled data and wraps it in
 * GymVendingMachines, which decides whether a customer goes. The chance test uses a RecordingBuyer
 * that only notes the decision. The visit test runs a real PeopleController through a PeopleSystem
 * and plays its scripted view by hand, from arrival to the end of the animation.
 */
using System.Numerics;
using Gym.Tests.Gym.Support;
using Gym.Tests.People.Customers;
using Platform.Mathematics;
using Tarvolin.Gym.Places.Customers;
using Tarvolin.People.Person;
using Tarvolin.People.Vending;
using Tarvolin.Gym.Currency;
using Tarvolin.Gym.Evolution;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Neighbours;
using Tarvolin.Gym.Vending;

namespace Gym.Tests.People.Vending;

public sealed class VendingMachineVisitTests
{
    private static readonly Vector3[] MACHINES = { new(-5.5f, 0f, -7.9f), new(5.45f, 0f, -7.7f) };
    private readonly VendingMachineSystem _system;
    private readonly GymVendingMachines _machines;

    public VendingMachineVisitTests()
    {
        var data = GymBundle.Load();
        // The fixed seeds here and below make the draws repeat from run to run, so the counts in
        // the chance test are stable.
        _system = new VendingMachineSystem(data, new NoGeneralModel(), new CurrencySystem(data), new RandomSource(21), new PremiumResearchRuntimeModel());
        _system.Init();
        _machines = new GymVendingMachines(() => _system, () => MACHINES, () => Vector3.Zero, new RandomSource(22));
    }

    /// <summary>
    /// At 20 percent, 200 tries give about 40 visits, and 25 to 60 leaves room for the spread. The
    /// 0 to 0 range means that not one season customer may go.
    /// </summary>
    [Theory]
    [InlineData("MAIN", 25, 60)]
    [InlineData("SEASON", 0, 0)]
    public void Customers_of_the_main_gym_stop_for_a_drink_at_the_record_s_chance_and_season_customers_never(string gymId, int least, int most)
    {
        var sent = 0;
        for (var i = 0; i < 200; i++)
        {
            var customer = new RecordingBuyer();
            _machines.TryGoToVendingMachine(customer, gymId);
            // A customer who does not go must be sent on to wait, so no try may end with neither.
            if (customer.Went) sent++;
            else Assert.True(customer.WentOnToWait);
        }

        // The probability is in percent, so 20 means one customer in five.
        Assert.Equal(20f, _system.CalculateProbability());
        Assert.InRange(sent, least, most);
    }

    [Fact]
    public void A_customer_after_its_exercise_walks_to_a_machine_faces_it_buys_and_waits_again_and_the_machine_hears_of_it()
    {
        using var rig = new CustomersRigWithMachines(_machines);
        PeopleController person;
        // Going is a matter of chance, so new customers are made until one goes, about five on
        // average at 20 percent. Each is put in Exercise first, since the visit is meant to follow
        // an exercise.
        do
        {
            person = rig.People.CreateNormalCustomer("MAIN")!;
            person.ForceEnterStatus(eStatus.Exercise);
            person.TryGoToVendingMachine();
        } while (person.Fsm.CurrentStatus != eStatus.VendingMachine);
        var view = rig.ViewOf(person);
        // The destination is a spot 0.5 to 0.8 units away from a machine, not the machine's own
        // position, so the machine is found as the nearest one.
        var machine = MACHINES.OrderBy(m => Vector3.Distance(m, view.Destination)).First();
        Assert.InRange(Vector3.Distance(view.Destination, machine), 0.5f, 0.8f);

        view.Arrive();
        Assert.Contains("Rotate", view.Calls);
        Assert.Contains("PlayBuyDrinkAnimation", view.Calls);
        // Arriving only starts the turn and the animation. The machine counts as used only after
        // the animation has been played on through Peak and Finish.
        Assert.DoesNotContain(_system.Machines, m => m.used);
        view.Peak();
        view.Finish();

        Assert.Single(_system.Machines, m => m.used);
        Assert.Equal(MACHINES.Length, _system.Machines.Count);
        Assert.Equal(eStatus.WaitingGym, person.Fsm.CurrentStatus);
    }

    private sealed class CustomersRigWithMachines : IDisposable
    {
        private readonly CustomersRig _inner = new(areasBuilt: 3);

        /// <summary>
        /// The inner rig fills three of the PeopleSystem's roles and only the machines come from
        /// outside.
        /// </summary>
        public CustomersRigWithMachines(ICustomerVendingMachines machines) =>
            People = new PeopleSystem(_inner, _inner, _inner, vendingMachines: machines);

        public PeopleSystem People { get; }
        /// <summary>
        /// The cast relies on the rig supplying scripted views; any other view would throw here.
        /// </summary>
        public ScriptedPeopleView ViewOf(PeopleController person) => (ScriptedPeopleView)person.View;
        public void Dispose() => _inner.Dispose();
    }

    private sealed class NoGeneralModel : IGymGeneralModelSource
    {
        public GymGeneralModel? General => null;
    }

    /// <summary>
    /// onFinished is never called, so a visit stops at the decision and no drink is bought.
    /// </summary>
    private sealed class RecordingBuyer : IVendingMachineEventsListener
    {
        public bool Went { get; private set; }
        public bool WentOnToWait { get; private set; }
        public void GoToVendingMachine(Vector3 position, Quaternion rotation, Action<IVendingMachineEventsListener> onFinished) => Went = true;
        public void PlayBuyDrink(Action<IVendingMachineEventsListener> onFinished) { }
        public void SetInWaitingZone() => WentOnToWait = true;
        public int GetId() => 0;
    }
}
