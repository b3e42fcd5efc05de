using System.Numerics;
using Platform.Graphics;
using Platform.Scenes;

namespace Tarvolin.Gym.Views;

// The VIP billboard and the golden statues, drawn from the layout beside the places: they outlive a redraw of the
// places, and a new floor (an evolution) draws the statues again in the state they were in.
public sealed partial class GymView
{
    public const string ROLLUP_POSTER = "gym_poster_rollup_";
    public const string WALL_POSTER = "gym_poster_wall_";

    // One colour per billboard, so a new visitor's billboard is told from the last one.
    private static readonly Color[] POSTER_COLORS = [new(230, 70, 90), new(60, 150, 230), new(120, 200, 90)];
    private static readonly Color POSTER_FRAME = new(40, 40, 48);
    private static readonly Color GOLD = new(236, 190, 60);
    private static readonly Color GOLD_DARK = new(170, 120, 30);
    private static readonly Color PEDESTAL = new(220, 220, 226);
    private static readonly Color PLANT = new(70, 160, 80);
    private static readonly Color POT = new(150, 90, 60);

    private readonly List<SceneObject> _posters = new();
    private GymViewData? _viewData;
    private SceneObject? _goldenStatues;
    private SceneObject? _statueSpaceFillers;
    private bool _goldenStatuesShown;

    /// <summary>The view data of the layout drawn last; null before the first refresh.</summary>
    public GymViewData? ViewData => _viewData;

    public IReadOnlyList<SceneObject> Posters => _posters;

    public bool GoldenStatuesShown => _goldenStatuesShown;

    /// <summary>Removes the posters in place, then puts billboard <paramref name="index"/> (1 to 3) up: the roll-up and every wall poster.</summary>
    public void ShowVIPAdvertising(int index)
    {
        UnloadVIPAdvertising();
        if (Layout is not { } layout || index < 1) return;
        var color = POSTER_COLORS[(index - 1) % POSTER_COLORS.Length];
        if (layout.rollupPoint is { } rollup) _posters.Add(Rollup(ROLLUP_POSTER + index, rollup, color));
        if (_viewData is null) return;
        foreach (var point in _viewData.posterPoints) _posters.Add(WallPoster(WALL_POSTER + index, point, color));
    }

    public void HideVIPAdvertising() => UnloadVIPAdvertising();

    public void UnloadVIPAdvertising()
    {
        foreach (var poster in _posters) poster.Destroy();
        _posters.Clear();
    }

    /// <summary>Shows the statues and hides what stands in their place; nothing when either is not authored or they show already.</summary>
    public void ShowGoldenStatues()
    {
        if (_goldenStatues is null || _statueSpaceFillers is null || _goldenStatuesShown) return;
        SetStatues(true);
    }

    public void HideGoldenStatues()
    {
        if (_goldenStatues is null || _statueSpaceFillers is null || !_goldenStatuesShown) return;
        SetStatues(false);
    }

    // Called with each new floor: the view data, and the statues and their fillers as they were.
    private void BuildLevelExtras(SceneObject floor, GymLayout layout)
    {
        _viewData = new GymViewData(layout, BuildNotification(floor, layout));
        _viewData.Init(SceneObject.Scene);
        if (_viewData.CheckPosterMaster()) _viewData.SetPosterArray();
        _goldenStatues = _statueSpaceFillers = null;
        if (layout.goldenStatues.Count == 0 || layout.statueSpaceFillers.Count == 0) return;
        _goldenStatues = floor.CreateChild("GoldenStatues");
        for (var i = 0; i < layout.goldenStatues.Count; i++) Statue(_goldenStatues, "GoldenStatue" + i, layout.goldenStatues[i]);
        _statueSpaceFillers = floor.CreateChild("StatueSpaceFillers");
        for (var i = 0; i < layout.statueSpaceFillers.Count; i++) Filler(_statueSpaceFillers, "Filler" + i, layout.statueSpaceFillers[i]);
        SetStatues(_goldenStatuesShown);
    }

    private void SetStatues(bool shown)
    {
        _goldenStatuesShown = shown;
        _goldenStatues?.SetActive(shown);
        _statueSpaceFillers?.SetActive(!shown);
    }

    // A banner on a stand: foot, pole and a tall coloured sheet framed in dark.
    private SceneObject Rollup(string name, GymLayout.Rect rect, Color color)
    {
        var rollup = GymShapes.Anchor(SceneObject, name, rect);
        GymShapes.Box(rollup, "Foot", Vector3.Zero, new Vector3(rect.width, 0.08f, 0.25f), POSTER_FRAME);
        GymShapes.Box(rollup, "Frame", new Vector3(0f, 0.08f, 0f), new Vector3(rect.width, 1.7f, 0.04f), POSTER_FRAME);
        GymShapes.Box(rollup, "Sheet", new Vector3(0f, 0.14f, -0.03f), new Vector3(rect.width - 0.08f, 1.58f, 0.02f), color);
        GymShapes.Box(rollup, "Star", new Vector3(0f, 1.15f, -0.05f), new Vector3(0.3f, 0.3f, 0.02f), GOLD);
        return rollup;
    }

    // A framed sheet on the wall's outer face.
    private SceneObject WallPoster(string name, GymLayout.Rect rect, Color color)
    {
        var poster = GymShapes.Anchor(SceneObject, name, rect);
        GymShapes.Box(poster, "Frame", new Vector3(0f, 0.25f, 0f), new Vector3(rect.width, 0.85f, rect.depth), POSTER_FRAME);
        GymShapes.Box(poster, "Sheet", new Vector3(0f, 0.3f, -0.02f), new Vector3(rect.width - 0.1f, 0.75f, rect.depth), color);
        GymShapes.Box(poster, "Star", new Vector3(0f, 0.55f, -0.04f), new Vector3(0.22f, 0.22f, rect.depth), GOLD);
        return poster;
    }

    // A gold athlete on a white pedestal.
    private static void Statue(SceneObject parent, string name, GymLayout.Rect rect)
    {
        var statue = GymShapes.Anchor(parent, name, rect);
        GymShapes.Box(statue, "Pedestal", Vector3.Zero, new Vector3(rect.width, 0.35f, rect.depth), PEDESTAL);
        GymShapes.Cylinder(statue, "Body", new Vector3(0f, 0.35f, 0f), rect.width * 0.4f, 0.75f, GOLD);
        GymShapes.Sphere(statue, "Head", new Vector3(0f, 1.25f, 0f), rect.width * 0.3f, GOLD);
        GymShapes.Box(statue, "Arms", new Vector3(0f, 0.95f, 0f), new Vector3(rect.width * 0.9f, 0.1f, 0.1f), GOLD_DARK);
    }

    // A potted plant where a statue would stand.
    private static void Filler(SceneObject parent, string name, GymLayout.Rect rect)
    {
        var filler = GymShapes.Anchor(parent, name, rect);
        GymShapes.Cylinder(filler, "Pot", Vector3.Zero, rect.width * 0.5f, 0.3f, POT);
        GymShapes.Sphere(filler, "Leaves", new Vector3(0f, 0.5f, 0f), rect.width * 0.6f, PLANT);
    }
}
