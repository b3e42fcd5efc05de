using System.Numerics;
using Tarvolin.Progression.Elites;

namespace Tarvolin.Menus.Elites.Arrival;

/// <summary>
/// The arrival cinematic of a newly hired athlete, timed by its own clock (it runs while the gameplay is paused):
/// the screen goes black, the world and the interface go, a limousine drives up, the athlete steps out, poses and
/// walks on, and the game comes back. The beat variant cuts to a 176 beats-per-minute sting with zoom jumps and
/// black flashes on the beats; the plain one chains the moves. Input is locked from the first frame to the end.
/// Only the current hire's finish callback is kept, so the finish step runs once per hire.
/// </summary>
public sealed class EliteArrivalView : IEliteArrival
{
    public const string LOCK_ELEMENT = "perrico_bonico_123";
    public const string STINGER_SOUND = "elite_arrival_stinger";
    public const float SONG_BPM = 176f;
    public const float TIME_BETWEEN_BEATS = 60f / SONG_BPM;
    public const float FADE_TO_BLACK = 0.75f;
    public const float WAIT_AFTER_COVER = 0.5f;

    private readonly IEliteArrivalScene _scene;
    private readonly EliteArrivalDef _def;
    private readonly List<(float At, Action Step)> _steps = new();
    private float _time;
    private Action? _onCinematicFinished;
    private (EArrivalActor Actor, Vector3 From, Vector3 To, float Seconds, float Elapsed, bool Eased)? _move;

    public EliteArrivalView(IEliteArrivalScene scene, EliteArrivalDef def)
    {
        _scene = scene;
        _def = def;
    }

    public bool PlayingEliteAnimation { get; private set; }

    /// <summary>Seconds since the cinematic started.</summary>
    public float Time => _time;

    public static float Beats(float beats) => beats * TIME_BETWEEN_BEATS;

    public void StartCinematic(string eliteId, Action onCinematicFinished)
    {
        _scene.LockInput();
        // The latest hire's step only: an earlier cinematic's callback must not run again.
        _onCinematicFinished = onCinematicFinished;
        PlayingEliteAnimation = true;
        _steps.Clear();
        _move = null;
        _time = 0f;
        StartFadeToBlack(eliteId);
    }

    /// <summary>Advances the cinematic; called every frame with unscaled seconds.</summary>
    public void Tick(float deltaTime)
    {
        if (!PlayingEliteAnimation && _steps.Count == 0) return;
        _time += deltaTime;
        AdvanceMove(deltaTime);
        while (_steps.Count > 0 && _steps[0].At <= _time + 1e-5f)
        {
            var step = _steps[0].Step;
            _steps.RemoveAt(0);
            step();
        }
    }

    private void At(float time, Action step)
    {
        var index = _steps.FindIndex(s => s.At > time);
        _steps.Insert(index < 0 ? _steps.Count : index, (time, step));
    }

    private void StartFadeToBlack(string eliteId)
    {
        _scene.ShowBlackCover(FADE_TO_BLACK);
        At(FADE_TO_BLACK, () =>
        {
            _scene.HideWorld();
            _scene.ShowActors(eliteId);
        });
        var start = FADE_TO_BLACK + WAIT_AFTER_COVER;
        if (_def.useBeatAnimation) StartBeatAnimation(start);
        else StartTweenAnimation(start);
    }

    private void StartBeatAnimation(float start)
    {
        At(start, () => _scene.PlaySound(STINGER_SOUND));
        TwoBeats(start, () =>
        {
            _scene.LockCameraOn(EArrivalActor.Limousine);
            MoveLimousine(_def.limousineStartPoint, _def.limousineEndPoint);
        }, () => MoveLimousine(_def.limousineMidPoint, _def.limousineEndPoint), 8f, 10f);
        TwoBeats(start + Beats(8), () =>
        {
            _scene.LockCameraOn(EArrivalActor.Elite);
            _scene.PlaceActor(EArrivalActor.Limousine, _def.limousineEndPoint, 0f);
            MoveElite(_def.eliteStartPoint.Position, _def.eliteStartPoint.Yaw, _def.eliteEndPoint.Position);
        }, () => MoveElite(_def.eliteMidPoint.Position, _def.eliteStartPoint.Yaw, _def.eliteEndPoint.Position), 8f, 10f);
        TwoBeats(start + Beats(16), PoseElite, PoseElite, 8f, 6f);
        TwoBeats(start + Beats(24), () =>
        {
            _scene.LockCameraOnPoint(_def.elitePausePoint.Position);
            MoveElite(_def.elitePausePoint.Position, _def.eliteStartPoint.Yaw, _def.eliteEndPoint.Position);
        }, () => MoveElite(_def.eliteSecondMidPoint.Position, _def.eliteStartPoint.Yaw, _def.eliteEndPoint.Position), 8f, 8f);
        At(start + Beats(32), OnCinematicFinish);
    }

    private void TwoBeats(float start, Action firstBeat, Action secondBeat, float firstZoom, float secondZoom)
    {
        At(start, () =>
        {
            _scene.SetCameraSize(firstZoom);
            _scene.HideBlackCover(0.1f);
            firstBeat();
        });
        At(start + Beats(0.6f), () => _scene.ShowBlackCover(Beats(0.4f)));
        At(start + Beats(1f), () =>
        {
            _scene.SetCameraSize(secondZoom);
            _scene.HideBlackCover(0.1f);
            secondBeat();
        });
        At(start + Beats(5.5f), () => _scene.ShowBlackCover(Beats(1.5f)));
    }

    private void StartTweenAnimation(float start)
    {
        var time = start + 0.5f;
        At(time, () =>
        {
            _scene.SetCameraSize(10f);
            _scene.HideBlackCover(FADE_TO_BLACK);
            _scene.LockCameraOn(EArrivalActor.Limousine);
            MoveLimousine(_def.limousineStartPoint, _def.limousineEndPoint);
        });
        time += Vector3.Distance(_def.limousineStartPoint, _def.limousineEndPoint) / _def.limousineSpeed;
        At(time + 0.25f, () =>
        {
            _scene.LockCameraOn(EArrivalActor.Elite);
            _scene.SetEliteWalking(false);
            _scene.PlaceActor(EArrivalActor.Elite, _def.eliteStartPoint.Position, _def.eliteStartPoint.Yaw);
        });
        At(time + 0.5f, () => MoveElite(_def.eliteStartPoint.Position, _def.eliteStartPoint.Yaw, _def.elitePausePoint.Position));
        time += 0.5f + Vector3.Distance(_def.eliteStartPoint.Position, _def.elitePausePoint.Position) / _def.eliteSpeed;
        At(time + 0.1f, () =>
        {
            _scene.LockCameraOnPoint(_def.elitePausePoint.Position);
            PoseElite();
        });
        // The pose starts 0.1 s into its step and the walk on at the clip's length + 0.1 s: the clip plays whole.
        time += 0.1f + _def.elitePoseSeconds;
        At(time, () => MoveElite(_def.elitePausePoint.Position, _def.eliteEndPoint.Yaw, _def.eliteEndPoint.Position));
        time += Vector3.Distance(_def.elitePausePoint.Position, _def.eliteEndPoint.Position) / _def.eliteSpeed;
        At(time, () => _scene.ShowBlackCover(FADE_TO_BLACK));
        At(time + FADE_TO_BLACK, OnCinematicFinish);
    }

    private void MoveLimousine(Vector3 from, Vector3 to) => StartMove(EArrivalActor.Limousine, from, 0f, to, _def.limousineSpeed, eased: true);

    private void MoveElite(Vector3 from, float yaw, Vector3 to)
    {
        _scene.SetEliteWalking(true);
        StartMove(EArrivalActor.Elite, from, yaw, to, _def.eliteSpeed, eased: false);
    }

    private void PoseElite()
    {
        _move = null;
        _scene.PlaceActor(EArrivalActor.Elite, _def.elitePausePoint.Position, _def.elitePausePoint.Yaw);
        _scene.SetEliteWalking(false);
        _scene.PlayElitePose();
    }

    // The move in progress is killed by the next one, as a new sequence replaces the last.
    private void StartMove(EArrivalActor actor, Vector3 from, float yaw, Vector3 to, float speed, bool eased)
    {
        _scene.PlaceActor(actor, from, yaw);
        var seconds = speed <= 0f ? 0f : Vector3.Distance(from, to) / speed;
        _move = (actor, from, to, seconds, 0f, eased);
    }

    private void AdvanceMove(float deltaTime)
    {
        if (_move is not { } move) return;
        var elapsed = move.Elapsed + deltaTime;
        var t = move.Seconds <= 0f ? 1f : Math.Clamp(elapsed / move.Seconds, 0f, 1f);
        if (move.Eased) t = t * t * (3f - 2f * t);
        // The limousine is built along the street it drives; the figure faces the way it walks.
        var direction = move.To - move.From;
        var yaw = move.Actor == EArrivalActor.Elite && direction.LengthSquared() > 1e-6f ? MathF.Atan2(direction.X, direction.Z) * 180f / MathF.PI : 0f;
        _scene.PlaceActor(move.Actor, Vector3.Lerp(move.From, move.To, t), yaw);
        _move = t >= 1f ? null : move with { Elapsed = elapsed };
    }

    private void OnCinematicFinish()
    {
        PlayingEliteAnimation = false;
        _move = null;
        _scene.SetEliteWalking(false);
        _scene.UnlockCamera();
        _scene.UnlockInput();
        var finished = _onCinematicFinished;
        _onCinematicFinished = null;
        _scene.HideActors();
        finished?.Invoke();
        _scene.RestoreCameraSize();
        _scene.ResumeMusic();
        _scene.ShowBlackCover(0.25f);
        At(_time + 0.25f, () => _scene.HideBlackCover(0.5f));
    }
}
