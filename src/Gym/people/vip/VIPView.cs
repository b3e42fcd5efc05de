using System.Numerics;
using Platform.Graphics;
using Platform.Hosting;
using Platform.Injection;
using Platform.Rendering;
using Platform.Scenes;
using Platform.Tweens;
using Tarvolin.Gym.Selection;

namespace Tarvolin.People.VIP;

/// <summary>
/// The tap target and marker over a VIP visitor waiting at the gym's VIP point: a box the tap's ray finds (its
/// selection id is the gym id, so the tap opens that gym's VIP popup) and a gold star badge with "VIP" over the
/// visitor's head that pops in when the visitor arrives and bobs while it waits, facing the camera so that it reads
/// above a crowd at the default zoom.
/// </summary>
public sealed class VIPView : Component
{
    public const float MARKER_HEIGHT = 2.6f;
    public const float TAP_HEIGHT = 2.9f;
    public const float TAP_WIDTH = 1.2f;
    public const float POP_DURATION = 0.35f;
    public const string LABEL = "VIP";
    /// <summary>How far the badge bobs up and down, and how many times a second.</summary>
    public const float BOB_HEIGHT = 0.15f;
    public const float BOBS_PER_SECOND = 0.8f;

    private static readonly Color STAR = new(250, 205, 60);
    private static readonly Color STAR_EDGE = new(200, 130, 20);
    private static readonly Color LABEL_COLOR = new(255, 255, 255);
    private static readonly Color LABEL_RIM = new(120, 70, 10, 230);

    private TweenEngine _tweens = null!;
    private FrameTime? _time;
    private SelectController? _select;
    private Transform? _marker;
    private Tween? _pop;
    private float _bobTime;

    [Inject]
    public void Load(TweenEngine tweens, FrameTime time)
    {
        _tweens = tweens;
        _time = time;
    }

    /// <summary>The gym whose popup a tap opens; empty before <see cref="Init"/>.</summary>
    public string GymId => _select?.id ?? "";

    public bool IsVisible { get; private set; }

    /// <summary>Builds the marker and the tap box once; the pool calls it when it makes the view.</summary>
    public void Build()
    {
        if (_select is not null) return;
        var marker = SceneObject.CreateChild("Marker");
        marker.Transform.LocalPosition = new Vector3(0f, MARKER_HEIGHT, 0f);
        // Two crossed flat boxes turned 45° in the plane the slanted camera looks at read as a four-pointed star.
        Shape(marker, "StarA", new Vector3(1.0f, 1.0f, 0.1f), STAR, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f));
        Shape(marker, "StarB", new Vector3(0.62f, 0.62f, 0.12f), STAR_EDGE, Quaternion.Identity);
        var label = marker.CreateChild("Label");
        label.Transform.LocalPosition = new Vector3(0f, 0f, -0.3f);
        var text = label.AddComponent<TextRenderer>();
        text.Text = LABEL;
        text.Height = 0.42f;
        text.Color = LABEL_COLOR;
        text.OutlineColor = LABEL_RIM;
        _marker = marker.Transform;
        _select = SelectTarget.Mark(SceneObject, SelectController.eType.VIP, "", TAP_WIDTH, TAP_WIDTH);
        if (SceneObject.GetComponent<BoxCollider>() is { } box)
        {
            box.Center = new Vector3(0f, TAP_HEIGHT / 2f, 0f);
            box.Size = new Vector3(TAP_WIDTH, TAP_HEIGHT, TAP_WIDTH);
        }
    }

    /// <summary>Stands at the visitor's visual, tappable for the gym, and pops the marker in.</summary>
    public void Init(string gymId, Vector3 visual)
    {
        Build();
        _select!.id = gymId;
        Transform.Position = visual;
        SceneObject.SetActive(true);
        IsVisible = true;
        var marker = _marker!;
        marker.LocalScale = Vector3.Zero;
        _bobTime = 0f;
        _pop?.Kill();
        _pop = _tweens.To(() => marker.LocalScale, s => marker.LocalScale = s, Vector3.One, POP_DURATION).SetEase(Ease.OutBack);
    }

    /// <summary>Hidden and not tappable (back in the pool).</summary>
    public void Hide()
    {
        _pop?.Kill();
        _pop = null;
        IsVisible = false;
        SceneObject.SetActive(false);
    }

    protected override void Update()
    {
        if (!IsVisible || _marker is null || _time is null) return;
        _bobTime += _time.DeltaTime;
        _marker.LocalPosition = new Vector3(0f, MARKER_HEIGHT + BOB_HEIGHT * MathF.Sin(_bobTime * BOBS_PER_SECOND * 2f * MathF.PI), 0f);
    }

    private static void Shape(SceneObject parent, string name, Vector3 size, Color color, Quaternion rotation)
    {
        var part = parent.CreateChild(name);
        part.Transform.LocalRotation = rotation;
        var renderer = part.AddComponent<PrimitiveRenderer>();
        renderer.Shape = PrimitiveShape.Box;
        renderer.Size = size;
        renderer.Color = color;
    }
}
