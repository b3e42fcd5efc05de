using System.Numerics;
using Platform.Injection;
using Platform.Mathematics;
using Platform.Scenes;
using Platform.Tweens;

namespace Tarvolin.People.Street.Vehicles;

/// <summary>
/// A pooled car or bus: one of its car looks or its bus look shown, driven in a straight line at constant speed by a
/// tween sequence tagged "Gameplay", so that pausing the game stops it where it is.
/// </summary>
public sealed class VehicleView : Component, IVehicleView
{
    public const string GAMEPLAY_TWEEN_ID = "Gameplay";

    public SceneObject[] _carGeos = Array.Empty<SceneObject>();
    public SceneObject? _busGeo;
    private TweenEngine? _tweens;
    private RandomSource _random = new();
    private float _speed;
    private SceneObject? _selectedVisual;
    private TweenHandle _sequence;
    private Vector3 _from;
    private Vector3 _to;
    private Action? _onFinished;
    private Action? _start;
    private Action? _arrive;
    private Func<Vector3>? _getPosition;
    private Action<Vector3>? _setPosition;

    [Inject]
    public void Load(TweenEngine tweens) => _tweens = tweens;

    public void Init(float speed)
    {
        _speed = speed;
        _selectedVisual = null;
    }

    public void SetRandomView()
    {
        if (_carGeos.Length == 0) return;
        var look = _random.Range(0, _carGeos.Length);
        for (var i = 0; i < _carGeos.Length; i++) _carGeos[i].SetActive(i == look);
        _busGeo?.SetActive(false);
        _selectedVisual = _carGeos[look];
    }

    public void SetBusView()
    {
        foreach (var car in _carGeos) car.SetActive(false);
        _busGeo?.SetActive(true);
        _selectedVisual = _busGeo;
    }

    /// <summary>Drives from <paramref name="from"/> to <paramref name="to"/> at the view's speed, then runs <paramref name="onFinished"/>.</summary>
    public void GoToPosition(Vector3 from, Vector3 to, Action? onFinished)
    {
        _sequence.Kill();
        if (_tweens is null)
        {
            Transform.Position = to;
            onFinished?.Invoke();
            return;
        }
        var duration = _speed > 0f ? Vector3.Distance(from, to) / _speed : 0f;
        // A car crosses the street every few seconds: the drive's state lives in fields, its accessors and callbacks
        // are made once for the view's life, and the engine takes the sequence back when it ends.
        (_from, _to, _onFinished) = (from, to, onFinished);
        _start ??= PlaceAtStart;
        _arrive ??= Arrive;
        _getPosition ??= () => Transform.Position;
        _setPosition ??= position => Transform.Position = position;
        var sequence = _tweens.Sequence().SetId(GAMEPLAY_TWEEN_ID).SetOwner(SceneObject).SetRecyclable();
        sequence.AppendCallback(_start);
        sequence.Append(_tweens.To(_getPosition, _setPosition, to, duration).SetEase(Ease.Linear));
        sequence.AppendCallback(_arrive);
        _sequence = new TweenHandle(sequence);
        // The first frame must not show the vehicle where the pool left it.
        PlaceAtStart();
    }

    private void PlaceAtStart()
    {
        Transform.Position = _from;
        Transform.LookAt(_to);
    }

    private void Arrive()
    {
        _sequence = default;
        var onFinished = _onFinished;
        _onFinished = null;
        onFinished?.Invoke();
    }

    // A copy's callbacks must move the copy, not the original.
    protected override void OnCloned(Component original)
    {
        _sequence = default;
        (_start, _arrive, _getPosition, _setPosition, _onFinished) = (null, null, null, null, null);
    }

    public void HideView() => _selectedVisual?.SetActive(false);

    public void ShowView() => _selectedVisual?.SetActive(true);

    public void Dispose()
    {
        _sequence.Kill();
        _sequence = default;
    }
}
