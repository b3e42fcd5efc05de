/*
 * Runs a class as a phase machine driven by Tick, on top of the instructor station's own phases.
 * Customers taken from the gym's waiting zone enter the queue through one listener and the lesson
 * through another, and a map pairs the two until the lesson starts. The class learns that a lesson
 * is over by polling the station, not by a callback. Init must come before lessons can run, since
 * it makes the queue and the station of a built class; a class built later gets them from
 * RefreshVisuals.
 */
using Tarvolin.Core.Messaging;
using Tarvolin.Gym.Generators;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Neighbours;
using Tarvolin.Gym.Places.Customers;
using Tarvolin.Gym.Queue;
using Tarvolin.Gym.Simulation.Places;

namespace Tarvolin.Gym.Places.Classes;

/// <summary>
/// A group class, run in lessons: it calls waiting customers (no elite athletes) into its queue for the
/// calling time or until every place is taken, hands them to the instructor station, which collects
/// the lesson's price once for all, then rests behind a cooldown before calling again.
/// Phases: calling customers → producing (the lesson) → resting → calling.
/// </summary>
public class ClassController : GeneratorController, IClassPlace
{
    private readonly IClassView _view;
    private readonly ClassModel _classModel;
    private readonly IGymPlaces _gymPlaces;
    /// <summary>
    /// Holds an entry from enqueueing until the lesson takes the customer, so it also tells who is
    /// already queued. Keys are compared by reference, whatever equality a listener defines.
    /// </summary>
    private readonly Dictionary<IQueueEventsListener, IInstructorEventsListener> _queueToInstructor = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Refilled for each lesson; the instructor copies it in SetCustomers, so clearing it here does
    /// not touch a running lesson.
    /// </summary>
    private readonly List<IInstructorEventsListener> _attendees = new();
    private QueueController? _queue;
    private InstructorController? _instructor;
    private IInstructorEventsListener? _instructorEventsListener;
    private float _timeToWaitBeforeSearch;
    private bool _initialised;
    // The statistic's name is made once: a service adds to it without building a string.
    private readonly string _attendedStatistic;

    /// <param name="trainer">The trainer the people system made for this class.</param>
    public ClassController(ClassModel model, IClassView view, IGymPlaces gymPlaces, IInstructorEventsListener? trainer = null,
        IBoostersSystem? boostersSystem = null, ISaveSystem? saveSystem = null, IMessageBus? messageBus = null)
        : base(model, boostersSystem, saveSystem, messageBus)
    {
        _instructorEventsListener = trainer;
        _classModel = model;
        _attendedStatistic = PlaceStatistics.ATTENDED_CUSTOMERS + model.id;
        _view = view;
        _gymPlaces = gymPlaces;
    }

    public ClassModel ClassModel => _classModel;

    public IClassView View => _view;

    public ClassModel.ePhase Phase => _classModel.phase;

    public InstructorController? Instructor => _instructor;

    public int QueueCount => _queue?.QueueCount ?? 0;

    /// <summary>Takes the trainer, then initialises.</summary>
    public void Init(IGymSystem gymSystem, IInstructorEventsListener trainer)
    {
        // Must be set before Init, because RefreshInstructor makes no instructor without a
        // trainer.
        _instructorEventsListener = trainer;
        Init(gymSystem);
    }

    /// <summary>
    /// The first time: the base initialisation, the room's visual and, when built, the queue, the instructor
    /// and a first rest. Later initialisations of the gym only run the base one, so a lesson is not cut short.
    /// </summary>
    public override void Init(IGymSystem gymSystem)
    {
        base.Init(gymSystem);
        if (_initialised) return;
        _initialised = true;
        // Comes before RefreshClass, which needs the room view that this reload makes.
        _view.RefreshVisuals(true);
        if (!_classModel.IsBuilt) return;
        RefreshClass(true);
        UpdateStatistics();
    }

    public override void Tick(float deltaTime)
    {
        RefreshBoost(deltaTime);
        if (!_classModel.IsBuilt) return;
        // Ticked before the switch, so a lesson that ends in this tick is seen as resting by the
        // PRODUCING case below.
        _instructor?.Tick(deltaTime);
        switch (_classModel.phase)
        {
            case ClassModel.ePhase.NONE:
                StartCallCustomersToQueue();
                break;
            case ClassModel.ePhase.CALL_CUSTOMERS_TO_QUEUE:
                StateCallCustomersToQueue(deltaTime);
                break;
            case ClassModel.ePhase.PRODUCING:
                if (_instructor is { IsResting: true }) StartResting();
                break;
            case ClassModel.ePhase.RESTING:
                _classModel.timeRestingLeft -= deltaTime;
                // With a rest of 20 seconds and 5.5 left, the widget gets 0.275 and 5.
                _view.UpdateRestingStatus(_classModel.timeRestingLeft / _classModel.TimeToRest, (int)_classModel.timeRestingLeft);
                if (_classModel.timeRestingLeft <= 0f) StartCallCustomersToQueue();
                break;
        }
    }

    public override bool RefreshVisuals(bool changeVisuals)
    {
        // The single | evaluates both sides: with || the view would not be refreshed whenever the
        // base reports a change.
        var changed = base.RefreshVisuals(changeVisuals) | _view.RefreshVisuals(changeVisuals);
        RefreshBoost(0f);
        RefreshClass(changed);
        // RefreshClass has just opened the queue and begun a rest, so it is closed again until
        // StartCallCustomersToQueue opens it.
        if (changed) _queue?.Close();
        UpdateStatistics();
        return changed;
    }

    public override void Dispose()
    {
        base.Dispose();
        _instructor?.Dispose();
        _instructor = null;
        _queueToInstructor.Clear();
        _queue?.Close();
        _queue?.Dispose();
        _queue = null;
        _view.Dispose();
    }

    /// <summary>The running lesson ends at once and the next tick calls customers again.</summary>
    public override void OnBoostStarted()
    {
        // Ends the lesson on the station first, which leaves it resting with the door open.
        // StartResting then sets the full rest time, so the zero has to be written after it.
        _instructor?.StartBoost();
        StartResting();
        _classModel.timeRestingLeft = 0f;
    }

    /// <summary>
    /// Only clears the station's flag; while it is set, Produce ends any lesson on its first tick.
    /// </summary>
    public override void OnBoostFinished() => _instructor?.FinishBoost();

    /// <summary>Buys the next place; false unless a spot can be bought and the gym can pay it.</summary>
    public bool BuySpot() => BuyNextSpot(_classModel);

    public void UpdateStatistics()
    {
        if (_classModel.IsBuilt) _gymSystem?.SetStatistic(PlaceStatistics.BUILD_MACHINE + _classModel.id, _classModel.TotalSpots);
    }

    /// <summary>
    /// Makes the queue on the first call for a built class and moves it to the new view on later
    /// ones. A changed visual also restarts the cycle from a rest, after RefreshInstructor has
    /// ended the lesson.
    /// </summary>
    private void RefreshClass(bool changeVisual)
    {
        if (!_classModel.IsBuilt) return;
        if (_queue is null)
        {
            _queue = new QueueController(new QueueModel(_classModel.MaxQueue, QueueConstants.PLACE_TIME_OUT), _view.GetQueueView());
        }
        else if (changeVisual)
        {
            _queue.ChangeView(_view.GetQueueView());
            _queue.AdvanceQueue();
        }
        if (!_queue.IsOpen) _queue.Open();
        RefreshInstructor(changeVisual);
        if (changeVisual) StartResting();
    }

    private void RefreshInstructor(bool changeVisual)
    {
        // Without a room view or a trainer there is no station, and StartProducing then leaves the
        // class in its calling phase.
        if (_view.GetInstructorView() is not { } instructorView || _instructorEventsListener is null) return;
        if (_instructor is null)
        {
            _instructor = new InstructorController(_classModel.instructor, instructorView, _currencySystem, _instructorEventsListener);
        }
        else if (changeVisual)
        {
            // Ends the lesson while the old view is still set, as the exit positions and the
            // placeholders to return are read from it.
            _instructor.EndProducing(true);
            _instructor.ChangeView(instructorView);
        }
        _instructor.RefreshVisuals(_classModel.TotalSpots, _classModel.CanBuySpot);
        _gymSystem?.SetStatistic(PlaceStatistics.BUILD_MACHINE + _classModel.id, _classModel.TotalSpots);
    }

    private void StartCallCustomersToQueue()
    {
        _queue?.Open();
        _timeToWaitBeforeSearch = 0f;
        _classModel.phase = ClassModel.ePhase.CALL_CUSTOMERS_TO_QUEUE;
        _classModel.timeCallingCustomersLeft = _classModel.TimeToWaitCustomers;
        _view.HideRestingWidget();
        // Puts the station in its ready phase, which StartProducing requires, and cancels a door
        // close still pending from the last lesson.
        _instructor?.StartSearching();
    }

    private void StateCallCustomersToQueue(float deltaTime)
    {
        _timeToWaitBeforeSearch -= deltaTime;
        _classModel.timeCallingCustomersLeft -= deltaTime;
        if (_queue is { IsOpen: true, IsFull: false } && _timeToWaitBeforeSearch <= 0f)
        {
            var waitingZone = _gymPlaces.GetWaitingZoneOfGym(_classModel.gymId);
            // Counts attempts, not successes: with 5 places and 2 queued it asks at most 3 times,
            // so a customer offered again cannot keep the loop going.
            for (var n = _queue.QueueCount; n < _classModel.TotalSpots && waitingZone is not null; n++)
            {
                var customer = waitingZone.GetCustomer(_classModel.bitId, avoidElite: true);
                if (customer is null) break;
                // The waiting zone may offer someone who is already queued; a second entry would
                // take up another place.
                if (_queueToInstructor.ContainsKey(customer.ClassQueueListener) || _queue.IsFull) continue;
                _queue.Enqueue(customer.ClassQueueListener);
                _queueToInstructor[customer.ClassQueueListener] = customer.InstructorListener;
                _queue.AdvanceQueue();
            }
        }
        // With 4 places, a fourth customer starts the lesson before the time is up; when it runs
        // out, 2 customers start it with 2 and none leads to a rest.
        if (_classModel.timeCallingCustomersLeft <= 0f || QueueCount >= _classModel.TotalSpots) StartProducing();
    }

    private void StartProducing()
    {
        // Returns without changing the phase, so the calling phase tries again on the next tick.
        if (_instructor is null || !_instructor.IsWaitingCustomers || _queue is null) return;
        if (_queue.QueueCount > 0)
        {
            var count = Math.Min(_classModel.TotalSpots, _queue.QueueCount);
            _attendees.Clear();
            for (var i = 0; i < count; i++)
            {
                var head = _queue.Dequeue();
                if (head is null || !_queueToInstructor.TryGetValue(head, out var attendee)) continue;
                attendee.MarkAsVisited(_classModel.bitId);
                _attendees.Add(attendee);
                _queueToInstructor.Remove(head);
            }
            // The production is per attendee and the station multiplies it: 10 with 4 attendees is
            // one payment of 40. A boosted class passes a duration of 0, so the lesson ends on its
            // first producing tick.
            _instructor.SetCustomers(_attendees, _classModel.GetCurrentProduction(), _classModel.IsBoosted ? 0d : _classModel.TimeToProduce);
            _classModel.phase = ClassModel.ePhase.PRODUCING;
            _gymSystem?.AddToStatistic(_attendedStatistic, count);
        }
        else
        {
            StartResting();
        }
        _queue.Close();
    }

    private void StartResting()
    {
        _classModel.timeRestingLeft = _classModel.TimeToRest;
        _classModel.phase = ClassModel.ePhase.RESTING;
        // A station already resting after a lesson is left alone: calling it with false would shut
        // the door at once and drop the delayed close.
        if (_instructor is { IsResting: false }) _instructor.StartResting(false);
        _view.ShowRestingWidget();
    }
}
