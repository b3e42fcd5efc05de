using System.Numerics;
using Platform.Graphics;
using Platform.Injection;
using Platform.Rendering;
using Platform.Scenes;
using Platform.Tweens;
using Tarvolin.Gym.Selection;
using Tarvolin.Gym.Views;

namespace Tarvolin.Gym.Vending;

/// <summary>
/// A vending machine's collect indicator over its machine: a turning coin that grows in when the machine can be
/// collected and shrinks away on the tap. The view is tappable (a "Gameplay" box over the machine) only once its
/// indicator has grown in and the machine has cooled down. One running sequence at a time.
/// </summary>
public sealed class VendingMachineView : Component, IVendingMachineView, IVendingMachineClick
{
    public const string SELECT_ID = "VENDING_MACHINE";
    public const float SHOWN_SCALE = 1.5f;
    public const float SCALE_DURATION = 0.3f;
    public const float TURN_DEGREES_PER_SECOND = 10f;
    /// <summary>How high over the machine's spot the indicator floats.</summary>
    public const float INDICATOR_HEIGHT = 1.75f;

    private static readonly Color COIN = new(250, 205, 60);
    private static readonly Color COIN_MARK = new(180, 120, 20);

    private TweenEngine _tweens = null!;
    private Transform? _indicator;
    // The indicator's show or hide, recycled by the engine once it ends: held through a handle, so a stale one kills
    // nothing; its accessors and callbacks are made once per view (each collection shows and hides the coin).
    private TweenHandle _sequence;
    private Func<Vector3>? _getScale;
    private Action<Vector3>? _setScale;
    private Action? _becomeTappable;
    private Action? _hidden;
    private VendingMachineModel? _model;
    private Action? _onClick;
    private bool _interactable;
    private bool _visible;

    [Inject]
    public void Load(TweenEngine tweens) => _tweens = tweens;

    public bool IsInteractable => _interactable;

    /// <summary>The coin object (scale and turn); null before the view is built.</summary>
    public Transform? Indicator => _indicator;

    /// <summary>Builds the indicator and the tap box once; the pool calls it when it makes the view.</summary>
    public void Build()
    {
        if (_indicator is not null) return;
        var coin = SceneObject.CreateChild("Indicator");
        coin.Transform.LocalPosition = new Vector3(0f, INDICATOR_HEIGHT, 0f);
        // A coin standing on its edge, with a bar across its face, so it reads as money as it turns.
        var disc = GymShapes.Cylinder(coin, "Coin", new Vector3(0f, -0.2f, 0f), 0.55f, 0.1f, COIN);
        disc.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        disc.Transform.LocalPosition = Vector3.Zero;
        GymShapes.Box(coin, "Mark", new Vector3(0f, -0.16f, 0f), new Vector3(0.1f, 0.32f, 0.13f), COIN_MARK);
        _indicator = coin.Transform;
        var select = SelectTarget.Mark(SceneObject, SelectController.eType.VENDINGMACHINE, SELECT_ID, 1.1f, 1.1f);
        if (SceneObject.GetComponent<BoxCollider>() is { } box)
        {
            box.Center = new Vector3(0f, (INDICATOR_HEIGHT + 0.4f) / 2f, 0f);
            box.Size = new Vector3(1.1f, INDICATOR_HEIGHT + 0.4f, 1.1f);
        }
        _ = select;
    }

    public void Init(VendingMachineModel model, Vector3 visual)
    {
        Build();
        _model = model;
        Transform.Position = visual;
        _interactable = false;
        _visible = false;
        SceneObject.SetActive(false);
    }

    public void Show()
    {
        SceneObject.SetActive(true);
        _visible = true;
        if (_indicator is null) return;
        _indicator.LocalScale = Vector3.Zero;
        _indicator.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        Run(_tweens.Sequence()
            .Append(_tweens.To(_getScale ??= GetScale, _setScale ??= SetScale, new Vector3(SHOWN_SCALE), SCALE_DURATION).SetEase(Ease.OutBack))
            .AppendCallback(_becomeTappable ??= BecomeTappable));
    }

    public Vector3 GetWorldPoint() => Transform.Position;

    public bool IsVisible() => _visible;

    public void SetOnClickListener(Action? callback) => _onClick = callback;

    public void Tick(float deltaTime)
    {
        if (_indicator is null) return;
        _indicator.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, TURN_DEGREES_PER_SECOND * deltaTime * MathF.PI / 180f);
    }

    public SceneObject GetVisualObject() => SceneObject;

    /// <summary>The tap: only while tappable and cooled down; the indicator shrinks away and the listener collects.</summary>
    public void Clicked()
    {
        if (!_interactable || _model is null || _model.cooldown > 0f) return;
        Hide();
        _onClick?.Invoke();
    }

    public void Dispose()
    {
        _onClick = null;
        _visible = false;
        Hide();
    }

    private void Hide()
    {
        _interactable = false;
        if (_indicator is null)
        {
            _visible = false;
            SceneObject.SetActive(false);
            return;
        }
        Run(_tweens.Sequence()
            .Append(_tweens.To(_getScale ??= GetScale, _setScale ??= SetScale, Vector3.Zero, SCALE_DURATION).SetEase(Ease.OutBack))
            .AppendCallback(_hidden ??= Hidden));
    }

    private Vector3 GetScale() => _indicator!.LocalScale;

    private void SetScale(Vector3 scale) => _indicator!.LocalScale = scale;

    private void BecomeTappable() => _interactable = true;

    private void Hidden()
    {
        _visible = false;
        SceneObject.SetActive(false);
    }

    private void Run(Sequence sequence)
    {
        _sequence.Kill();
        _sequence = new TweenHandle(sequence.SetRecyclable());
    }

    // A copy animates its own indicator: the kept callbacks are bound to the original.
    protected override void OnCloned(Component original)
    {
        _sequence = default;
        _getScale = null;
        _setScale = null;
        _becomeTappable = null;
        _hidden = null;
    }
}
