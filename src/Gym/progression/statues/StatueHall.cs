/*
 * Draws the owned statues from simple shapes and keeps the drawn objects in step with their
 * models. Show does the placing: it builds the hall when there is no live one, then keeps,
 * rebuilds or adds each statue as a child of that hall. Refresh only switches the two markers of a
 * statue already drawn, so a call before the first Show does nothing. Both share the dictionary of
 * drawn statues by id, whose entries may outlive their scene objects and are checked for life
 * before use.
 */
using System.Numerics;
using Platform.Graphics;
using Platform.Hosting;
using Platform.Scenes;
using Tarvolin.Gym.Selection;
using Tarvolin.Gym.Views;

namespace Tarvolin.Progression.Statues;

/// <summary>
/// The statue hall: a marble platform placed from the main gym's layout beside its root, with one stand per statue
/// (a statue past the last stand takes the first). Each statue is a figure in its tier's colour on a pedestal, tappable
/// to open its popup; a gold marker floats over it while today's boost can be started, and a green ring glows at its
/// foot while the boost runs.
/// </summary>
public sealed class StatueHall : IStatueVisuals
{
    public const string HALL_TEMPLATE = "Statues/statue_hall_lvl_0";
    private static readonly Color MARBLE = new(226, 228, 236);
    private static readonly Color MARBLE_EDGE = new(150, 156, 172);
    private static readonly Color CTA = new(255, 200, 40);
    private static readonly Color BOOST = new(90, 230, 140);
    private static readonly Color[] TIERS = [new(205, 127, 50), new(196, 202, 214), new(246, 196, 52), new(140, 226, 236)];

    private readonly Host _host;
    /// <summary>
    /// Both functions are asked again at each Show, and while either gives null Show leaves the
    /// scene as it is.
    /// </summary>
    private readonly Func<GymLayout?> _layout;
    private readonly Func<Vector3?> _gymPosition;
    private readonly Dictionary<string, StatueObject> _statues = new(StringComparer.Ordinal);
    private SceneObject? _hall;

    public StatueHall(Host host, Func<GymLayout?> layout, Func<Vector3?> gymPosition)
    {
        _host = host;
        _layout = layout;
        _gymPosition = gymPosition;
    }

    public SceneObject? Hall => _hall;

    public void Show(IReadOnlyList<StatueModel> statues)
    {
        if (_layout() is not { statueHall: { } rect } layout || _gymPosition() is not { } gym) return;
        if (_hall is not { IsAlive: true }) _hall = BuildHall(rect);
        // Set at each Show, not only after building, so the hall follows a gym that has moved.
        _hall.Transform.Position = gym + rect.Center;
        for (var i = 0; i < statues.Count; i++)
        {
            var statue = statues[i];
            // With three stands, the statue at index 3 falls back to stand 0; with no stands, a
            // default Rect avoids indexing an empty list.
            var stand = layout.statueHallStands.Count == 0 ? new GymLayout.Rect() : layout.statueHallStands[i < layout.statueHallStands.Count ? i : 0];
            var path = statue.GetCurrentLevelPrefabPath();
            // The path ends in the level, so a changed level gives another path and forces a
            // rebuild; otherwise the statue is only moved to its stand.
            if (_statues.TryGetValue(statue.Id, out var shown) && shown.Root.IsAlive && shown.Path == path)
            {
                shown.Root.Transform.LocalPosition = stand.Center + new Vector3(0f, 0.12f, 0f);
                continue;
            }
            if (shown is not null)
            {
                Debug.Log("#Statue# Changed visual from " + shown.Path + " to " + path);
                shown.Root.Destroy();
            }
            _statues[statue.Id] = BuildStatue(statue, path, stand);
            // A new statue starts with both markers off, and a Refresh sent before it was drawn
            // was ignored, so its flags are applied here.
            Refresh(statue);
        }
    }

    public void Refresh(StatueModel statue)
    {
        if (!_statues.TryGetValue(statue.Id, out var shown) || !shown.Root.IsAlive) return;
        // Comparing first means SetActive is called only on a change, as StatueSystem refreshes
        // each statue on every tick.
        if (shown.Cta.ActiveSelf != statue.ctaActive) shown.Cta.SetActive(statue.ctaActive);
        if (shown.Boost.ActiveSelf != statue.boostActive) shown.Boost.SetActive(statue.boostActive);
    }

    public object? GetVisualObject(string statueId) => _statues.TryGetValue(statueId, out var shown) && shown.Root.IsAlive ? shown.Root : null;

    /// <summary>Removes the hall and its statues; the next <see cref="Show"/> draws them again.</summary>
    public void Dispose()
    {
        // The statues are children of the hall, so they are not destroyed one by one; clearing the
        // dictionary makes the next Show build them anew.
        if (_hall is { IsAlive: true }) _hall.Destroy();
        _hall = null;
        _statues.Clear();
    }

    private SceneObject BuildHall(GymLayout.Rect rect)
    {
        var hall = _host.CreateObject(HALL_TEMPLATE[(HALL_TEMPLATE.LastIndexOf('/') + 1)..]);
        GymShapes.Box(hall, "Base", Vector3.Zero, new Vector3(rect.width + 0.2f, 0.06f, rect.depth + 0.2f), MARBLE_EDGE);
        GymShapes.Box(hall, "Platform", new Vector3(0f, 0.06f, 0f), new Vector3(rect.width, 0.06f, rect.depth), MARBLE);
        // The wall's centre lies half its 0.12 thickness inside the rear edge: at depth 4 it is at
        // 1.94, so the wall ends at 2.
        GymShapes.Box(hall, "Back", new Vector3(0f, 0.12f, rect.depth * 0.5f - 0.06f), new Vector3(rect.width, 0.5f, 0.12f), MARBLE_EDGE);
        return hall;
    }

    /// <summary>
    /// Needs the hall to exist already, which Show ensures before its loop.
    /// </summary>
    private StatueObject BuildStatue(StatueModel statue, string path, GymLayout.Rect stand)
    {
        var tier = TIERS[Math.Clamp(statue.level, 0, TIERS.Length - 1)];
        var root = _hall!.CreateChild(path[(path.LastIndexOf('/') + 1)..]);
        // 0.12 is the top of the platform: a 0.06 base with a 0.06 slab on it.
        root.Transform.LocalPosition = stand.Center + new Vector3(0f, 0.12f, 0f);
        GymShapes.Box(root, "Pedestal", Vector3.Zero, new Vector3(stand.width, 0.3f, stand.depth), MARBLE);
        GymShapes.Cylinder(root, "Body", new Vector3(0f, 0.3f, 0f), stand.width * 0.42f, 0.6f, tier);
        GymShapes.Sphere(root, "Head", new Vector3(0f, 1.05f, 0f), stand.width * 0.34f, tier);
        GymShapes.Box(root, "Arms", new Vector3(0f, 0.78f, 0f), new Vector3(stand.width * 0.95f, 0.09f, 0.09f), tier);
        var cta = GymShapes.Sphere(root, "CallToAction", new Vector3(0f, 1.55f, 0f), 0.28f, CTA);
        var boost = GymShapes.Cylinder(root, "BoostRing", new Vector3(0f, 0.3f, 0f), stand.width * 0.95f, 0.05f, BOOST);
        cta.SetActive(false);
        boost.SetActive(false);
        SelectTarget.Mark(root, SelectController.eType.STATUE, statue.Id, stand.width, stand.depth);
        return new StatueObject(root, path, cta, boost);
    }

    private sealed record StatueObject(SceneObject Root, string Path, SceneObject Cta, SceneObject Boost);
}
