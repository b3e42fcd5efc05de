using System.Numerics;
using Platform.Mathematics;
using Tarvolin.Gym.Elites;
using Tarvolin.People.Person;

namespace Tarvolin.People.Listeners;

/// <summary>
/// An elite athlete's person: it wanders its room (a walk to a random point, a pause of 2 to 4 whole seconds, again),
/// walks out to the waiting zone while its athlete trains and back when it is done, is hidden while the athlete
/// competes, and carries a marker. The pause is counted down by <see cref="Tick"/> and ends whenever a new walk out of
/// or into the room starts, so a pause from before cannot send the elite on a room walk in the middle of it.
/// </summary>
public sealed class PeopleEliteEventsListener : IEliteEventsListener
{
    public const string ELITE_MARKER = "Elite_Marker";
    public const int MIN_PAUSE_SECONDS = 2;
    /// <summary>Exclusive: pauses last 2, 3 or 4 seconds.</summary>
    public const int MAX_PAUSE_SECONDS = 5;

    private readonly PeopleController _controller;
    private readonly RandomSource _random;
    private EliteRoomController? _eliteRoomController;
    private EliteModel? _eliteModel;
    private bool _markerShowing;
    private float _pauseLeft;
    private bool _pausing;

    public PeopleEliteEventsListener(PeopleController controller, RandomSource? random = null)
    {
        _controller = controller;
        _random = random ?? new RandomSource();
    }

    /// <summary>Whether a pause between room walks is running, and how long it still lasts.</summary>
    public bool IsPausing => _pausing;

    public float PauseLeft => _pausing ? _pauseLeft : 0f;

    public bool MarkerShowing => _markerShowing;

    public void SetElite(EliteRoomController eliteRoomController, EliteModel eliteModel)
    {
        _eliteRoomController = eliteRoomController;
        _eliteModel = eliteModel;
    }

    public void GoToEliteRoom()
    {
        if (_eliteRoomController is null) return;
        _controller.ForceRemoveFromWaitingZone();
        StartNewWalk();
        _controller.GoToPosition(_eliteRoomController.GetEntryPos(), InEliteRoom);
    }

    public void TeleportToPosition(Vector3 position) => _controller.TeleportToPosition(position, true);

    public void InEliteRoom()
    {
        _controller.View.ChangeToEliteRoomGraph();
        RandomEliteMovement();
    }

    public void GetOutFromEliteRoom()
    {
        if (_eliteRoomController is null || _controller.Fsm.CurrentStatus != eStatus.None) return;
        StartNewWalk();
        _controller.GoToPosition(_eliteRoomController.GetEntryPos(), () =>
        {
            _controller.View.ChangeToGymGraph();
            _controller.ForceEnterStatus(eStatus.WaitingGym);
            _controller.SetInWaitingZone();
        });
    }

    public void Tick(float deltaTime)
    {
        _controller.Tick(deltaTime);
        if (!_pausing) return;
        _pauseLeft -= deltaTime;
        if (_pauseLeft > 0f) return;
        _pausing = false;
        RandomEliteMovement();
    }

    public bool IsTraining() => _eliteModel?.IsTraining ?? false;

    public EliteModel? GetModel() => _eliteModel;

    public void EnableMarker()
    {
        _controller.EnableSpecialObject(ELITE_MARKER);
        _markerShowing = true;
    }

    public void DisableMarker()
    {
        _controller.DisableSpecialObject(ELITE_MARKER);
        _markerShowing = false;
    }

    public void Hide()
    {
        _controller.HideViewMesh();
        _controller.DisableSpecialObject(ELITE_MARKER);
    }

    public void Show()
    {
        _controller.ShowViewMesh();
        if (_markerShowing) _controller.EnableSpecialObject(ELITE_MARKER);
    }

    // One step of the wandering: shown or hidden by the competition, then to a random point and a pause there.
    private void RandomEliteMovement()
    {
        if (_eliteRoomController is null) return;
        if (_eliteModel?.IsCompeting ?? false) Hide();
        else Show();
        _controller.GoToPosition(_eliteRoomController.GetRandomPos(), StartPause);
    }

    private void StartPause()
    {
        _pauseLeft = _random.Range(MIN_PAUSE_SECONDS, MAX_PAUSE_SECONDS);
        _pausing = true;
    }

    // A walk out of or into the room replaces the wandering: its pending arrival and any running pause end here.
    private void StartNewWalk()
    {
        _controller.View.ResetWalking(true);
        _pausing = false;
    }
}
