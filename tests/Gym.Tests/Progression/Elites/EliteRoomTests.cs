/*
 * Checks how cups are dealt out to places and how the elite room's look follows the hire level.
 * The controller adds up the trophies of the zones, and the view builds the room and its cups as
 * objects in a headless scene, so the tests can count and name the living children of each place.
 */
using Platform.Hosting;
using Platform.Scenes;
using Tarvolin.Gym.Elites;
using Tarvolin.Gym.Views;

namespace Gym.Tests.Progression.Elites;

public sealed class EliteRoomTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Scene _scene;

    public EliteRoomTests()
    {
        // Load finds a scene by its registered name, so the registration has to come first.
        _host.Scenes.Register("S", _ => { });
        _scene = _host.Scenes.Load("S")!;
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Four_gold_one_silver_and_two_bronze_cups_over_six_places()
    {
        // Gold is placed first and its sizes go big, mid, small and then big again for the fourth
        // cup. That leaves two of the six places, for the silver and the first bronze; the second
        // bronze gets none.
        var plan = EliteTrophyPlan.Plan(4, 1, 2, 6).Select(cup => cup.Type + cup.Size);

        Assert.Equal(new[] { "gold_big", "gold_mid", "gold_small", "gold_big", "silver_big", "bronze_big" }, plan);
        Assert.Empty(EliteTrophyPlan.Plan(3, 0, 0, 0));
    }

    [Fact]
    public void The_room_looks_fitted_out_until_the_first_hire_and_a_rebuild_clears_its_places_before_placing_cups()
    {
        // The view reads this through the lambda, so raising it later acts as the first hire.
        var level = 0;
        var layout = new GymLayout
        {
            eliteRoom = new GymLayout.Rect { x = 9, z = 5, width = 4, depth = 6 },
            eliteTrophyPlaces = Enumerable.Range(0, 6).Select(i => new GymLayout.Rect { x = 7.5f + i * 0.36f, z = 7.75f }).ToList(),
        };
        var view = new EliteRoomView(_scene.CreateObject("MainGym"), layout, () => level);
        var room = new EliteRoomController(default, default, new System.Numerics.Vector2(4f, 6f), new Platform.Mathematics.RandomSource(1), view);
        // Gold adds up to 3 + 1 = 4 over the two zones, and "wood" is no known type and is not
        // counted.
        var trophies = new Dictionary<string, Dictionary<string, int>>
        {
            ["ZONE_A"] = new() { ["gold"] = 3, ["silver"] = 1, ["wood"] = 9 },
            ["ZONE_B"] = new() { ["gold"] = 1, ["bronze"] = 2 },
        };

        room.Init(trophies);
        Assert.Equal("Gym/Vip/gym_vip_lvl_0", view.LastNameVisual);
        // At level 0 the trophies are counted but no places are built for them.
        Assert.Empty(view.TrophyPlaces);
        Assert.Equal((4, 1, 2), room.Trophies);

        level = 1;
        Assert.True(room.RefreshVisuals(true));
        // The result tells whether the look changed, so a second refresh at the same level gives
        // false.
        Assert.False(room.RefreshVisuals(true));
        // Called twice on purpose: if the places were not cleared first, each would hold two cups.
        room.Init(trophies);
        room.Init(trophies);

        // Counts living children only, so a destroyed cup that is still listed under its place
        // does not matter.
        var cups = view.TrophyPlaces.Select(place => place.Transform.Children.Count(child => child.SceneObject.IsAlive)).ToList();
        Assert.Equal(new[] { 1, 1, 1, 1, 1, 1 }, cups);
        Assert.Equal("gym_vip_cup_gold_mid", view.TrophyPlaces[1].Transform.Children.Single(child => child.SceneObject.IsAlive).SceneObject.Name);
    }
}
