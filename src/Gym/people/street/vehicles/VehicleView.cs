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
    private Sequence? _sequence;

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

    public void GoToPosition(Vector3 from, Vector3 to, Action? onFinished)
    {
        _sequence?.Kill();
        if (_tweens is null)
        {
            Transform.Position = to;
            onFinished?.Invoke();
            return;
        }
        var duration = _speed > 0f ? Vector3.Distance(from, to) / _speed : 0f;
        _sequence = _tweens.Sequence().SetId(GAMEPLAY_TWEEN_ID).SetOwner(SceneObject);
        _sequence.AppendCallback(() =>
        {
            Transform.Position = from;
            Transform.LookAt(to);
        });
        _sequence.Append(_tweens.To(() => Transform.Position, position => Transform.Position = position, to, duration).SetEase(Ease.Linear));
        _sequence.AppendCallback(() =>
        {
            _sequence = null;
            onFinished?.Invoke();
        });
        // The first frame must not show the vehicle where the pool left it.
        Transform.Position = from;
        Transform.LookAt(to);
    }

    public void HideView() => _selectedVisual?.SetActive(false);

    public void ShowView() => _selectedVisual?.SetActive(true);

    public void Dispose()
    {
        _sequence?.Kill();
        _sequence = null;
    }
}
