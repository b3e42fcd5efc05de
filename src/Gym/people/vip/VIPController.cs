using System.Numerics;
using Tarvolin.Gym.Simulation;
using Tarvolin.People.Person;
using Tarvolin.People.Street;

namespace Tarvolin.People.VIP;

/// <summary>
/// One gym's VIP visitor as a walking person: made with its case and effect, it walks a street VIP path in, then
/// to the gym's VIP point, where its tap target appears; when it leaves it walks out (the exit path once it had
/// entered, else straight back to where it came in) and is deleted at the end of that walk.
/// </summary>
public sealed class VIPController
{
    public static readonly string[] SPECIAL_OBJECTS = ["VIP_Case", "VIP_FX"];

    private readonly string _gymId;
    private readonly PeopleSystem _people;
    private readonly StreetSystem? _street;
    private readonly GymSystem _gym;
    private readonly VIPViewPool _views;
    private PeopleController? _person;
    private VIPView? _view;
    private Vector3 _entryPoint;
    private bool _enteredGym;

    public VIPController(string gymId, PeopleSystem people, StreetSystem? street, GymSystem gym, VIPViewPool views)
    {
        _gymId = gymId;
        _people = people;
        _street = street;
        _gym = gym;
        _views = views;
    }

    public PeopleController? Person => _person;

    /// <summary>The tap target while the visitor waits at the VIP point; null otherwise.</summary>
    public VIPView? View => _view;

    public bool EnteredGym => _enteredGym;

    /// <summary>Makes the visitor (deleting one still walking out) and walks it in; <paramref name="onEntered"/> at the end of its street path.</summary>
    public void EnterGym(Action onEntered)
    {
        DeletePeopleController();
        _person = _people.CreateVIP(_gymId);
        if (_person is null) return;
        EnableSpecialObjects();
        _enteredGym = false;
        var path = _street?.GetRandomVIPEntryPath(_gymId);
        var person = _person;
        if (path is not { Count: > 0 })
        {
            var point = _gym.GetVIPPointOfGym(_gymId) ?? Vector3.Zero;
            _entryPoint = point;
            person.TeleportToPosition(point, false);
            OnGymEntered(person, onEntered);
            return;
        }
        _entryPoint = path[0];
        person.TeleportToPosition(_entryPoint, false);
        person.GoThroughPath(path, () => OnGymEntered(person, onEntered));
    }

    /// <summary>Sends the visitor away (its tap target back to the pool); deleted at the end of its walk.</summary>
    public void LeaveGym()
    {
        ReturnView();
        if (_person is not { } person) return;
        DisableSpecialObjects();
        var exit = _enteredGym ? _street?.GetRandomVIPExitPath(_gymId) : null;
        person.TeleportToPosition(person.WorldPosition, false);
        if (exit is { Count: > 0 }) person.GoThroughPath(exit, () => Delete(person));
        else person.GoToPosition(_entryPoint, () => Delete(person));
    }

    /// <summary>The visitor and its tap target go at once.</summary>
    public void DeletePeopleController()
    {
        ReturnView();
        if (_person is { } person) Delete(person);
    }

    public void EnableSpecialObjects()
    {
        foreach (var key in SPECIAL_OBJECTS) _person?.EnableSpecialObject(key);
    }

    public void DisableSpecialObjects()
    {
        foreach (var key in SPECIAL_OBJECTS) _person?.DisableSpecialObject(key);
    }

    private void OnGymEntered(PeopleController person, Action onEntered)
    {
        if (person != _person) return;
        _enteredGym = true;
        onEntered();
        var point = _gym.GetVIPPointOfGym(_gymId);
        if (point is null) InitVIPView(person);
        else person.GoToPosition(point.Value, () => InitVIPView(person));
    }

    private void InitVIPView(PeopleController person)
    {
        if (person != _person || _view is not null) return;
        _view = _views.Provide();
        _view.Init(_gymId, person.WorldPosition);
    }

    private void ReturnView()
    {
        if (_view is null) return;
        _views.Return(_view);
        _view = null;
    }

    private void Delete(PeopleController person)
    {
        if (person == _person) _person = null;
        _people.DeletePeopleController(person);
    }
}
