using Tarvolin.Gym.Currency;
using Tarvolin.Gym.Places.Customers;

namespace Tarvolin.Gym.Places.Classes;

/// <summary>
/// A class's instructor station: it sends the trainer and the called attendees to their places, takes
/// one payment for the whole lesson when the last of them has arrived, runs the lesson, then sends
/// everybody out and rests with the door open for 9 s.
/// Phases: ready (door open) → waiting for people to arrive → producing → resting.
/// </summary>
public sealed class InstructorController
{
    /// <summary>Seconds the door stays open after a lesson before it closes.</summary>
    public const float DOOR_CLOSE_DELAY = 9f;
    public const float FIRST_WIDGET_UPDATE = 0.1f;
    public const float WIDGET_UPDATE_INTERVAL = 0.05f;

    private readonly InstructorModel _model;
    private readonly IInstructorEventsListener _instructorPeopleController;
    private readonly CurrencySystem? _currencySystem;
    private IInstructorView _view;
    private float _nextUpdateWidget;
    // The people's arrival callback, made once so that a lesson allocates nothing.
    private readonly Action _onArrived;
    private float _nextLoopAnimationTime;
    // The pending close of the door after a lesson; negative when none runs.
    private float _doorSequence = -1f;

    public InstructorController(InstructorModel model, IInstructorView view, CurrencySystem? currencySystem, IInstructorEventsListener trainer)
    {
        _model = model;
        _view = view;
        _currencySystem = currencySystem;
        _instructorPeopleController = trainer;
        _onArrived = CustomersArrived;
        _view.Init();
        ResetInstructorPeoplePosition();
    }

    public InstructorModel Model => _model;

    public bool IsWaitingCustomers => _model.phase == InstructorModel.ePhase.READY;

    public bool IsProcessingClient => _model.phase == InstructorModel.ePhase.PRODUCING;

    public bool IsResting => _model.phase == InstructorModel.ePhase.RESTING;

    /// <summary>A door close is pending (the door is open after a lesson).</summary>
    public bool IsDoorClosePending => _doorSequence >= 0f;

    public void ResetInstructorPeoplePosition() => _instructorPeopleController.TeleportToPosition(_view.GetInstructorRestingPosition());

    public void ChangeView(IInstructorView view)
    {
        _view = view;
        _view.Init();
    }

    public void Tick(float deltaTime)
    {
        TickDoor(deltaTime);
        if (_model.phase == InstructorModel.ePhase.PRODUCING) Produce(deltaTime);
        else if (_model.phase == InstructorModel.ePhase.NONE) StartSearching();
        TickTrainerWayIn(deltaTime);
        _view.Tick(deltaTime);
    }

    /// <summary>Waits for customers with the door open.</summary>
    public void StartSearching()
    {
        _model.phase = InstructorModel.ePhase.READY;
        _doorSequence = -1f;
        _view.OpenDoor();
    }

    /// <summary>Sends the trainer and every attendee to their places; ignored for an empty list.</summary>
    public void SetCustomers(IReadOnlyList<IInstructorEventsListener>? attendees, double production, double duration)
    {
        if (attendees is null || attendees.Count == 0) return;
        _model.currentProduction = production;
        _model.timeToProduce = duration;
        _model.instructorEventListeners.Clear();
        _model.instructorEventListeners.AddRange(attendees);
        _model.phase = InstructorModel.ePhase.WAIT_CUSTOMER_TO_ARRIVE;
        _model.remainingCustomersToArrive = attendees.Count + 1;
        _instructorPeopleController.GoToPosition(_view.GetInstructorOutPosition(), _onArrived);
        for (var i = 0; i < _model.instructorEventListeners.Count; i++)
            _model.instructorEventListeners[i].GoToPosition(_view.GetCustomerOutPosition(i), _onArrived);
    }

    /// <summary>One arrival; the last one takes the lesson's one payment and starts everybody's way in; the lesson waits the trainer's.</summary>
    public void CustomersArrived()
    {
        // Arrivals after the last one (a person calling back twice) change nothing.
        if (_model.remainingCustomersToArrive <= 0) return;
        _model.remainingCustomersToArrive -= 1;
        if (_model.remainingCustomersToArrive > 0) return;
        _model.timeLeftToBeReady = _instructorPeopleController.EnterExercise(0d, 1f);
        _currencySystem?.AddMoney(_model.currentProduction * _model.instructorEventListeners.Count, _model.gymId);
        foreach (var attendee in _model.instructorEventListeners) attendee.EnterExercise(_model.currentProduction, 1f);
        // A trainer in place at once starts the lesson at once, once everybody has paid and begun the way in.
        if (_model.timeLeftToBeReady <= 0f) TrainerReady();
    }

    public void OnEnterExercisesFinished()
    {
        if (_model.phase != InstructorModel.ePhase.PRODUCING) StartProducing();
    }

    public void StartProducing()
    {
        if (_model.instructorEventListeners.Count == 0) return;
        _view.CloseDoor();
        _model.phase = InstructorModel.ePhase.PRODUCING;
        _nextUpdateWidget = FIRST_WIDGET_UPDATE;
        _model.timeToEndProduction = (float)_model.timeToProduce;
        PlayAnimationClass(true);
        _view.ShowProgressWidget();
        _view.PlayEnvironmentAnimationLoop();
    }

    /// <summary>Ends the lesson: the trainer leaves (at once when forced), the attendees go back to the floor, the room rests.</summary>
    public void EndProducing(bool forced)
    {
        var attendees = _model.instructorEventListeners;
        _view.StopInstructor(attendees.Count, 1f);
        _view.HideProgressWidget();
        if (forced) _instructorPeopleController.ForceFinishTrainerClass(_view.GetInstructorRestingPosition());
        else _instructorPeopleController.FinishTrainerClass(_view.GetInstructorOutPosition(), _view.GetInstructorRestingPosition());
        _instructorPeopleController.UnequipPlaceholders(_view.GetParentPlaceholdersToReturnForInspector());
        for (var i = 0; i < attendees.Count; i++)
        {
            attendees[i].FinishClass(_view.GetCustomerOutPosition(i));
            attendees[i].UnequipPlaceholders(_view.GetParentPlaceholdersToReturn(i));
        }
        attendees.Clear();
        StartResting(true);
    }

    /// <summary>Rests; after a lesson the door opens and closes 9 s later, otherwise it closes at once.</summary>
    public void StartResting(bool thereIsPeopleInside)
    {
        _model.phase = InstructorModel.ePhase.RESTING;
        if (thereIsPeopleInside)
        {
            _view.OpenDoor();
            _doorSequence = DOOR_CLOSE_DELAY;
        }
        else
        {
            _doorSequence = -1f;
            _view.CloseDoor();
        }
        _view.PlayEnvironmentAnimationIdle();
    }

    public void RefreshVisuals(int maxExercises, bool canBuyExercise) => _view.RefreshVisual(maxExercises, canBuyExercise);

    public void StartBoost()
    {
        _model.isBoosted = true;
        EndProducing(false);
    }

    public void FinishBoost() => _model.isBoosted = false;

    public void Dispose()
    {
        _model.phase = InstructorModel.ePhase.RESTING;
        var attendees = _model.instructorEventListeners;
        _view.StopInstructor(attendees.Count, 1f);
        for (var i = 0; i < attendees.Count; i++) attendees[i].UnequipPlaceholders(_view.GetParentPlaceholdersToReturn(i));
        _instructorPeopleController.UnequipPlaceholders(_view.GetParentPlaceholdersToReturnForInspector());
        _instructorPeopleController.Destroy();
        _model.timeLeftToBeReady = -1f;
        attendees.Clear();
    }

    private void Produce(float deltaTime)
    {
        _nextUpdateWidget -= deltaTime;
        _nextLoopAnimationTime -= deltaTime;
        _model.timeToEndProduction -= deltaTime;
        if (_model.timeToEndProduction <= 0f || _model.isBoosted)
        {
            EndProducing(false);
            return;
        }
        if (_model.timeToEndProduction > _model.timeToProduce) _model.timeToEndProduction = (float)_model.timeToProduce;
        if (_nextLoopAnimationTime < 0f && _view.GetCustomerAnimationCount() > 1) PlayAnimationClass(false);
        if (_nextUpdateWidget >= 0f) return;
        _nextUpdateWidget += WIDGET_UPDATE_INTERVAL;
        _view.UpdateProductionStatus(_model.timeToEndProduction / (float)_model.timeToProduce);
    }

    private void PlayAnimationClass(bool playInstructor)
    {
        _nextLoopAnimationTime = _view.GetTimeBetweenAnimationLoops();
        var index = _view.GetRandomAnimationIndex();
        var clip = _view.GetCustomerAnimationLoop(index);
        var speed = _view.GetCharacterAnimationBaseSpeed();
        var attendees = _model.instructorEventListeners;
        _view.StartCustomerMachines(attendees.Count, _view.GetMachineAnimationLoop(index), 1f);
        for (var i = 0; i < attendees.Count; i++)
        {
            attendees[i].StartClass(i, clip, _view.GetCustomerInTransform(i), speed);
            attendees[i].EquipPlaceholders(_view.GetPlaceholdersToUse(i));
        }
        if (!playInstructor && _view.HasCustomInstructorAnimations()) return;
        _view.StartInstructorMachine(_view.GetInstructorMachineAnimationLoop(index), 1f);
        _instructorPeopleController.StartClass(0, _view.GetInstructorAnimationLoop(index), _view.GetInstructorInTransform(), speed);
        _instructorPeopleController.EquipPlaceholders(_view.GetPlaceholdersToUseForInspector());
    }

    private void TickTrainerWayIn(float deltaTime)
    {
        if (_model.timeLeftToBeReady < 0f) return;
        _model.timeLeftToBeReady -= deltaTime;
        if (_model.timeLeftToBeReady <= 0f) TrainerReady();
    }

    private void TrainerReady()
    {
        _model.timeLeftToBeReady = -1f;
        _instructorPeopleController.OnExerciseReady();
        foreach (var attendee in _model.instructorEventListeners) attendee.OnExerciseReady();
        OnEnterExercisesFinished();
    }

    private void TickDoor(float deltaTime)
    {
        if (_doorSequence < 0f) return;
        _doorSequence -= deltaTime;
        if (_doorSequence > 0f) return;
        _doorSequence = -1f;
        _view.CloseDoor();
    }
}
