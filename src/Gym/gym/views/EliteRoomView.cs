using System.Numerics;
using Platform.Graphics;
using Platform.Scenes;
using Tarvolin.Gym.Elites;
using Tarvolin.Gym.Selection;
using Tarvolin.Gym.Utilities;

namespace Tarvolin.Gym.Views;

/// <summary>
/// The elite room's furniture, one look per level: before the first hire (level 0) crates and cones of a room
/// being fitted out; once an athlete is hired (level 1) a podium, a weight rack, mats and the trophy shelf,
/// whose places carry the cups. A look is replaced only when its name changes; a tap on either opens the elite menu.
/// </summary>
public sealed class EliteRoomView : IEliteRoomView
{
    public const string VISUAL_OBJECT = "EliteRoomVisual";
    public const string TROPHY_PLACE = "TrophyPlace";
    private static readonly Color GOLD = new(232, 186, 52);
    private static readonly Color SILVER = new(196, 202, 210);
    private static readonly Color BRONZE = new(196, 128, 76);
    private static readonly Color CRATE = new(168, 124, 78);
    private static readonly Color CONE = new(236, 120, 40);
    private static readonly Color MAT = new(54, 150, 140);
    private static readonly Color STEEL = new(120, 126, 134);
    private static readonly Color SHELF = new(92, 64, 44);

    private readonly SceneObject _parent;
    private readonly GymLayout _layout;
    private readonly Func<int> _level;
    private SceneObject? _visual;
    private readonly List<SceneObject> _trophyPlaces = new();
    private string _lastNameVisual = "";

    /// <param name="parent">The main gym's view, in whose space the layout's rectangles lie.</param>
    /// <param name="level">0 while no athlete is hired, 1 once one is.</param>
    public EliteRoomView(SceneObject parent, GymLayout layout, Func<int> level)
    {
        _parent = parent;
        _layout = layout;
        _level = level;
    }

    public string LastNameVisual => _lastNameVisual;

    public IReadOnlyList<SceneObject> TrophyPlaces => _trophyPlaces;

    public string GetVisualPrefabPath() => ResourcesUtils.GenerateEliteRoomPrefabPath(Math.Clamp(_level(), 0, 1));

    public bool RefreshVisuals(bool changeVisuals)
    {
        var path = GetVisualPrefabPath();
        var changed = path != _lastNameVisual;
        if (!changed || !changeVisuals) return changed;
        Debug.Log("Changed visual from " + _lastNameVisual + " to " + path);
        DeleteLastVisual();
        if (_layout.eliteRoom is not { } room) return false;
        _visual = _parent.CreateChild(VISUAL_OBJECT);
        // A tap on the room opens the elite menu, before the first hire too.
        SelectTarget.Mark(GymShapes.Anchor(_visual, "EliteRoomTap", room), SelectController.eType.ELITE, Models.GymGeneralModel.ELITE_ROOM_ID, room.width, room.depth);
        if (path.EndsWith('1')) Furnished(_visual, room);
        else FittingOut(_visual, room);
        _lastNameVisual = path;
        return true;
    }

    public void PopulateTrophies(int goldAmount, int silverAmount, int bronzeAmount)
    {
        // A rebuild places the cups again: those of the last placement go first, so none pile up.
        foreach (var place in _trophyPlaces)
            foreach (var cup in place.Transform.Children.ToList()) cup.SceneObject.Destroy();
        foreach (var cup in EliteTrophyPlan.Plan(goldAmount, silverAmount, bronzeAmount, _trophyPlaces.Count))
            PlaceTrophy(_trophyPlaces[cup.Place], cup.Type, cup.Size);
    }

    public void Dispose() => DeleteLastVisual();

    public void DeleteLastVisual()
    {
        _visual?.Destroy();
        _visual = null;
        _trophyPlaces.Clear();
        _lastNameVisual = "";
    }

    // A cup on its place: a foot, a bowl and two handles, smaller for the mid and small sizes.
    private static void PlaceTrophy(SceneObject place, string type, string size)
    {
        var scale = size switch { "_big" => 1f, "_mid" => 0.8f, _ => 0.62f };
        var color = type switch { EliteTrophyPlan.GOLD => GOLD, EliteTrophyPlan.SILVER => SILVER, _ => BRONZE };
        var cup = place.CreateChild("gym_vip_cup_" + type + size);
        GymShapes.Box(cup, "Foot", Vector3.Zero, new Vector3(0.16f, 0.05f, 0.16f) * scale, color);
        GymShapes.Cylinder(cup, "Stem", new Vector3(0f, 0.05f * scale, 0f), 0.05f * scale, 0.1f * scale, color);
        GymShapes.Cylinder(cup, "Bowl", new Vector3(0f, 0.15f * scale, 0f), 0.2f * scale, 0.16f * scale, color);
        GymShapes.Sphere(cup, "HandleLeft", new Vector3(-0.12f * scale, 0.24f * scale, 0f), 0.06f * scale, color);
        GymShapes.Sphere(cup, "HandleRight", new Vector3(0.12f * scale, 0.24f * scale, 0f), 0.06f * scale, color);
    }

    private static void FittingOut(SceneObject visual, GymLayout.Rect room)
    {
        var right = room.x + room.width / 2f;
        var back = room.z + room.depth / 2f;
        GymShapes.Box(visual, "Crate", new Vector3(right - 0.5f, 0f, back - 0.5f), new Vector3(0.6f, 0.45f, 0.6f), CRATE);
        GymShapes.Box(visual, "CrateSmall", new Vector3(right - 0.5f, 0.45f, back - 0.5f), new Vector3(0.4f, 0.3f, 0.4f), CRATE);
        GymShapes.Box(visual, "CrateSide", new Vector3(right - 1.2f, 0f, back - 0.4f), new Vector3(0.5f, 0.35f, 0.5f), CRATE);
        for (var i = 0; i < 3; i++)
            GymShapes.Cylinder(visual, "Cone" + i, new Vector3(room.x - 0.8f + i * 0.8f, 0f, room.z), 0.18f, 0.32f, CONE);
    }

    private void Furnished(SceneObject visual, GymLayout.Rect room)
    {
        var right = room.x + room.width / 2f;
        var front = room.z - room.depth / 2f;
        var back = room.z + room.depth / 2f;
        Podium(visual, new Vector3(right - 0.75f, 0f, back - 0.55f));
        GymShapes.Box(visual, "EliteRack", new Vector3(right - 0.3f, 0f, front + 1.4f), new Vector3(0.3f, 0.5f, 1.4f), STEEL);
        GymShapes.Box(visual, "MatA", new Vector3(room.x - 0.6f, 0f, front + 1.2f), new Vector3(1f, 0.03f, 0.6f), MAT);
        GymShapes.Box(visual, "MatB", new Vector3(room.x + 0.6f, 0f, front + 1.2f), new Vector3(1f, 0.03f, 0.6f), MAT);
        if (_layout.eliteTrophyPlaces.Count == 0) return;
        var first = _layout.eliteTrophyPlaces[0];
        var last = _layout.eliteTrophyPlaces[^1];
        GymShapes.Box(visual, "TrophyShelf", new Vector3((first.x + last.x) / 2f, 0f, (first.z + last.z) / 2f),
            new Vector3(MathF.Abs(last.x - first.x) + 0.4f, 0.45f, MathF.Abs(last.z - first.z) + 0.3f), SHELF);
        for (var i = 0; i < _layout.eliteTrophyPlaces.Count; i++)
        {
            var place = GymShapes.Anchor(visual, TROPHY_PLACE + i, _layout.eliteTrophyPlaces[i]);
            place.Transform.LocalPosition += new Vector3(0f, 0.45f, 0f);
            _trophyPlaces.Add(place);
        }
    }

    // Three steps, the winner's in the middle.
    private static void Podium(SceneObject root, Vector3 centre)
    {
        GymShapes.Box(root, "PodiumSecond", centre + new Vector3(-0.4f, 0f, 0f), new Vector3(0.4f, 0.22f, 0.4f), SILVER);
        GymShapes.Box(root, "PodiumFirst", centre, new Vector3(0.4f, 0.34f, 0.4f), GOLD);
        GymShapes.Box(root, "PodiumThird", centre + new Vector3(0.4f, 0f, 0f), new Vector3(0.4f, 0.14f, 0.4f), BRONZE);
    }
}
