using System.Numerics;
using Platform.Scenes;
using Tarvolin.People.Character;
using Tarvolin.People.Looks;
using Tarvolin.People.View;

namespace Tarvolin.People.Person;

/// <summary>
/// One person: its data, its view and its status machine, and the one object through which the rest of the game
/// moves, animates, dresses, charges and routes it. Movement and looks are in PeopleController.Visuals.cs.
/// </summary>
public sealed partial class PeopleController
{
    public const float EMOTE_CHANCE = 0.2f;

    private readonly PeopleModel _model;
    private IPeopleView _view;
    private readonly PeopleControllerFSM _fsm;
    private readonly IPeopleSystem _peopleSystem;
    private readonly Func<float> _random;
    // The arrival of the walks every customer makes (in from the street, out to it) goes through one callback made
    // with the controller, which hands this person to the latest caller's handler: no closure per walk.
    private readonly Action _arrivalRelay;
    private Action<PeopleController>? _onArrival;

    /// <param name="random">Uniform numbers in [0, 1] for the emote after leaving a place (a fresh source when none).</param>
    public PeopleController(PeopleModel model, IPeopleView view, IPeopleSystem peopleSystem, Func<float>? random = null)
    {
        _model = model;
        _view = view;
        _peopleSystem = peopleSystem;
        _random = random ?? RandomValues(new Platform.Mathematics.RandomSource());
        _fsm = new PeopleControllerFSM(model);
        _fsm.Initialize();
        _arrivalRelay = RelayArrival;
    }

    public PeopleModel Model => _model;

    /// <summary>
    /// Makes this controller a new customer's: a new id and gym, a new model's data, the status machine at its
    /// start, and the view the pool gave for the arrival (the old one went back to the pool at the deletion).
    /// </summary>
    public void Reuse(int id, string gymId, IPeopleView view)
    {
        _model.Reset(id, gymId);
        _view = view;
        _onArrival = null;
        _fsm.Initialize();
    }

    private static Func<float> RandomValues(Platform.Mathematics.RandomSource source) => () => source.Value;

    public IPeopleView View => _view;

    public PeopleControllerFSM Fsm => _fsm;

    public PeopleModel GetModel() => _model;

    public int GetId() => _model.id;

    public Vector3 WorldPosition => _view.GetVisualWorldPosition();

    public SceneObject? VisualObject => _view.GetVisualObject();

    public int ParkingSlot => _model.parkingSlot;

    public IPersonBike? BikeAssociated => _model.bike;

    public bool NeedToExitFromParking => _model.bike is not null;

    public int LockerIndexInUse
    {
        get => _model.lockerIndexInUse;
        set => _model.lockerIndexInUse = value;
    }

    public bool HasUsedLockers => _model.lockerIndexInUse != -1;

    public bool NeedToUseLockers => _model.hasBeenCreatedWithStreetClothes;

    public bool IsInExerciseSequence => _fsm.IsInExerciseSequence;

    public bool IsInClassSequence => _fsm.IsInClassSequence;

    public bool InCheckoutPosition() => _model.targetReached;

    public int GetAreasVisited() => _model.totalVisitedZonesAreas;

    public double GetValue() => _model.accumulatedCash;

    public void Initialize() => _view.Initialize(_model, _peopleSystem.ClientSpeed);

    public bool EnterStatus(eStatus status) => _fsm.EnterStatus(status);

    public void ForceEnterStatus(eStatus status) => _fsm.ForceEnterStatus(status);

    /// <summary>Tries the waiting status, then lets the registry route the person, whatever the try gave.</summary>
    public void SetInWaitingZone()
    {
        EnterStatus(eStatus.WaitingGym);
        _peopleSystem.SetInWaitingZone(_model.id);
    }

    public void ForceRemoveFromWaitingZone()
    {
        ForceEnterStatus(eStatus.None);
        _peopleSystem.RemoveFromWaitingZone(_model.id);
    }

    public void ExitZoneOrClassQueue()
    {
        ForceEnterStatus(eStatus.WaitingGym);
        SetInWaitingZone();
    }

    public void Exit(bool angry) => _peopleSystem.ExitFromGym(_model.id, angry, false);

    public void TryGoToVendingMachine() => _peopleSystem.TryGoToVendingMachine(_model.id);

    public void EnterLockers() => _peopleSystem.EnterLockers(_model.id);

    public void EnterEntry() => _peopleSystem.EnterEntry(_model.id);

    public bool HasVisited(int zoneId) => (zoneId & _model.visitedZonesORed) > 0;

    /// <summary>A customer toggles the place's bit and counts a visit; an elite athlete's set becomes the bit alone.</summary>
    public void MarkAsVisited(int bitId)
    {
        if (_model.IsElite)
        {
            _model.visitedZonesORed = bitId;
            return;
        }
        _model.visitedZonesORed ^= bitId;
        _model.totalVisitedZonesAreas++;
    }

    public void AddValue(double v) => _model.accumulatedCash += v;

    public void SetExtraTimeInWaitingZone(float extraTimeInWaitingZone) => _model.extraTimeForNextWaitInZone = extraTimeInWaitingZone;

    public void SetBike(IPersonBike? bicycle) => _model.bike = bicycle;

    public void Tick(float deltaTime) => _view?.Tick(deltaTime);

    /// <summary>Stops the view and hands it back, so that the registry can return its object to the pool.</summary>
    public IPeopleView Dispose()
    {
        _view.Dispose();
        return _view;
    }

    /// <summary>The angry effect of the person's status.</summary>
    public static string? AngryEffectFor(eStatus status) => status switch
    {
        eStatus.WaitingGym or eStatus.ExerciseQueue or eStatus.ClassQueue => PeopleParticleController.ANGRY_ZONES_FX,
        eStatus.Entry or eStatus.LockerQueue or eStatus.WaitingLocker => PeopleParticleController.ANGRY_LOCKERS_FX,
        eStatus.None or eStatus.EntryQueue => PeopleParticleController.ANGRY_ENTRY_FX,
        _ => null,
    };

    public void Angry()
    {
        var effect = AngryEffectFor(_fsm.CurrentStatus);
        if (effect is null) _view.Angry();
        else _view.Angry(effect);
    }

    public void Angry(string fx) => _view.Angry(fx);
}
