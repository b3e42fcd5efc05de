/*
 * Checks the scene objects a statue hall builds on a headless host: where they stand, what they
 * are called, and which effects are switched on. Show takes the whole list of statues and creates
 * or replaces their objects, while Refresh applies one statue's flags to the object it already
 * has. The test changes the same StatueModel instances between calls, so the hall has to notice a
 * new level by comparing it with what it has drawn.
 */
using System.Numerics;
using Platform.Hosting;
using Platform.Scenes;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Selection;
using Tarvolin.Gym.Views;
using Tarvolin.Progression.Statues;

namespace Gym.Tests.Progression.Statues;

/// <summary>The statue hall beside the main gym: stands in order (the extra statues on the first), a tier change redrawn, the daily call and the boost effects, the tap.</summary>
public sealed class StatueHallTests : IDisposable
{
    private static readonly Vector3 GYM = new(10f, 0f, 0f);
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Two stands for three statues, one on each side of the hall's centre, so the sign of X tells
    /// which stand a statue took.
    /// </summary>
    private readonly GymLayout _layout = new()
    {
        statueHall = new GymLayout.Rect { x = 1f, z = -14f, width = 3f, depth = 1f },
        statueHallStands = [new() { x = -1f, width = 0.7f, depth = 0.7f }, new() { x = 1f, width = 0.7f, depth = 0.7f }],
    };

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The lower-cased id goes into the prefab path, and the level is appended to its last part:
    /// WINTER at level 0 becomes statue_winter_0.
    /// </summary>
    private static StatueModel Statue(string id, int level) =>
        new(new StatueStaticModel { id = id, prefab_path = "Statues/statue_" + id.ToLowerInvariant() + "_", value = [2f], duration = [30] }, level);

    /// <summary>
    /// Reads the local position, which is relative to the hall, so the result can be compared
    /// directly with the X of a stand.
    /// </summary>
    private static float StandX(StatueHall hall, string id) => ((SceneObject)hall.GetVisualObject(id)!).Transform.LocalPosition.X;

    [Fact]
    public void Statues_take_the_stands_in_order_a_new_tier_is_drawn_again_and_the_effects_follow_the_flags()
    {
        var hall = new StatueHall(_host, () => _layout, () => GYM);
        var winter = Statue("WINTER", 0);
        var summer = Statue("SUMMER", 0);
        var spring = Statue("SPRING", 0);

        hall.Show([winter, summer, spring]);

        // The layout is relative to the gym: (10, 0, 0) + (1, 0, -14) puts the hall at (11, 0,
        // -14).
        Assert.Equal(GYM + new Vector3(1f, 0f, -14f), hall.Hall!.Transform.Position);
        // The third statue finds no stand of its own and goes to the first one, sharing X = -1
        // with WINTER.
        Assert.Equal((-1f, 1f, -1f), (StandX(hall, "WINTER"), StandX(hall, "SUMMER"), StandX(hall, "SPRING")));
        var first = (SceneObject)hall.GetVisualObject("WINTER")!;
        // The select controller must carry the statue's type and id, since these identify the
        // statue that was selected.
        Assert.Equal(("statue_winter_0", SelectController.eType.STATUE, "WINTER"),
            (first.Name, first.GetComponent<SelectController>()!.type, first.GetComponent<SelectController>()!.id));

        hall.Show([winter, summer, spring]);
        // Showing an unchanged list must keep the object itself, not build an equal one.
        Assert.Same(first, hall.GetVisualObject("WINTER"));
        winter.level = 2;
        hall.Show([winter, summer, spring]);
        Assert.Equal("statue_winter_2", ((SceneObject)hall.GetVisualObject("WINTER")!).Name);

        winter.ctaActive = true;
        hall.Refresh(winter);
        // Fetched again because the tier change replaced the object held in first. The later
        // checks reuse this one, so Refresh has to switch the effects on the existing object.
        var shown = (SceneObject)hall.GetVisualObject("WINTER")!;
        Assert.Equal((true, false), (shown.Transform.Find("CallToAction")!.SceneObject.ActiveSelf, shown.Transform.Find("BoostRing")!.SceneObject.ActiveSelf));
        winter.ctaActive = false;
        winter.boostActive = true;
        hall.Refresh(winter);
        Assert.Equal((false, true), (shown.Transform.Find("CallToAction")!.SceneObject.ActiveSelf, shown.Transform.Find("BoostRing")!.SceneObject.ActiveSelf));
    }
}
