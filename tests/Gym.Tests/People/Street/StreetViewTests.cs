/*
 * Checks which template each part of a street loads and when a refresh loads it again. The scene
 * tests set state on a StreetRig, call Load and then Street.Init, and read the result from the
 * view's LoadedPath or from the rig's Instantiated list and Destroyed count. State changed after
 * Init shows only once RefreshVisuals is called. The tests of the authored streets and of the
 * folder fallback use no rig: they query StreetLayouts directly, over the bundled layouts or over
 * layouts built in the test.
 */
using Tarvolin.Gym.Views;
using Tarvolin.People.Street;

namespace Gym.Tests.People.Street;

public sealed class StreetViewTests
{
    [Theory]
    [InlineData(0, "Gym/Street/street_gym_lvl_1")]
    [InlineData(1, "Gym/Street/street_gym_lvl_1")]
    [InlineData(3, "Gym/Street/street_gym_lvl_3")]
    public void The_gym_frontage_follows_the_areas_built_and_is_at_least_level_one(int areas, string template)
    {
        // Zero areas and one area both end in lvl_1, while three areas end in lvl_3. The MAIN path
        // carries no level, so it is the same for every case.
        using var rig = new StreetRig { AreasBuilt = areas };
        rig.Load();
        rig.Street.Init();

        Assert.Equal(template, rig.Street.View!.LoadedPath("gym"));
        Assert.Equal("Gym/Street/street_common_MAIN", rig.Street.View.LoadedPath("MAIN"));
    }

    /// <summary>
    /// The cases sit on both sides of each boundary (7 and 8, 15 and 16, 23 and 24). They fit 1 +
    /// level / 8 in whole numbers: 15 / 8 is 1, giving step 2, and 16 / 8 is 2, giving step 3.
    /// </summary>
    [Theory]
    [InlineData(7, 1)]
    [InlineData(8, 2)]
    [InlineData(15, 2)]
    [InlineData(16, 3)]
    [InlineData(23, 3)]
    [InlineData(24, 4)]
    public void The_locker_room_frontage_steps_up_every_eight_levels(int level, int step) => Assert.Equal(step, StreetView.LockerStep(level));

    [Fact]
    public void A_refresh_reloads_only_what_changed()
    {
        using var rig = new StreetRig();
        rig.Load();
        rig.Street.Init();
        // This count is the baseline: Skip(loaded) later leaves only the templates that a refresh
        // made, without those from Init.
        var loaded = rig.Instantiated.Count;

        // With no state changed the refresh must return false and instantiate nothing.
        Assert.False(rig.Street.RefreshVisuals());
        Assert.Equal(loaded, rig.Instantiated.Count);

        rig.AreasBuilt = 2;
        rig.MainParkingLevel = 1;
        Assert.True(rig.Street.RefreshVisuals());
        // The comparison is of sequences, so it also fixes the order in which the parts reload:
        // gym before parking. MAIN and locker must not appear.
        Assert.Equal(new[] { "Gym/Street/street_gym_lvl_2", "Gym/Street/street_parking_lvl_1" }, rig.Instantiated.Skip(loaded));
        // Destroyed is a running total, so two means one old gym object and one old parking
        // object, and also that Init and the idle refresh destroyed nothing.
        Assert.Equal(2, rig.Destroyed);
    }

    [Fact]
    public void A_street_object_removed_on_its_own_is_loaded_again_by_the_next_refresh_and_nothing_else_is()
    {
        using var rig = new StreetRig();
        rig.Load();
        rig.Street.Init();
        var view = rig.Street.View!;
        var loaded = rig.Instantiated.Count;

        // The rig's state stays the same here, so the paths wanted do not change. The refresh must
        // notice that the objects are missing, not just compare levels.
        view.DisposeLevel();
        view.DisposeParking();
        Assert.Null(view.LoadedPath("gym"));
        Assert.Equal(2, rig.Destroyed);
        Assert.True(view.RefreshVisuals());
        Assert.Equal(new[] { "Gym/Street/street_gym_lvl_1", "Gym/Street/street_parking_lvl_0" }, rig.Instantiated.Skip(loaded));

        // Removing the common streets must leave the frontages alone, which the locker's path
        // still being there shows.
        view.DisposeAllCommon();
        Assert.False(view.HasStreet("MAIN"));
        Assert.NotNull(view.LoadedPath("locker"));
    }

    [Fact]
    public void During_a_season_every_street_object_takes_its_look_from_the_seasons_folder_and_its_end_reloads_them_all()
    {
        using var rig = new StreetRig { AreasBuilt = 3, MainParkingLevel = 2 };
        rig.Load(season: true);
        rig.Street.Init();

        // The order of these names is the order of the expected arrays below, since Select keeps
        // it.
        var parts = new[] { "MAIN", "gym", "locker", "parking" };
        Assert.Equal(new[] { "Gym_WINTER/Street/street_common_MAIN", "Gym_WINTER/Street/street_gym_lvl_3", "Gym_WINTER/Street/street_locker_lvl_1",
            "Gym_WINTER/Street/street_parking_lvl_2" }, parts.Select(part => rig.Street.View!.LoadedPath(part)));
        Assert.True(rig.Street.View!.HasStreet("MAIN"));

        // Only the folder part of the paths changes; levels 3, 1 and 2 stay as they were. That
        // alone must count as a change for all four parts.
        rig.SeasonFolder = null;
        Assert.True(rig.Street.RefreshVisuals());
        Assert.Equal(new[] { "Gym/Street/street_common_MAIN", "Gym/Street/street_gym_lvl_3", "Gym/Street/street_locker_lvl_1", "Gym/Street/street_parking_lvl_2" },
            parts.Select(part => rig.Street.View.LoadedPath(part)));
        Assert.True(rig.Street.View.HasStreet("MAIN"));
    }

    [Fact]
    public void The_season_gyms_street_loads_from_its_own_folder_only_while_the_season_gym_is_shown()
    {
        using var rig = new StreetRig();
        rig.Load(season: true);
        rig.Street.Init();
        // A running season is not enough: the SEASON street stays unloaded until SeasonShown is
        // true and a refresh has run.
        Assert.False(rig.Street.View!.HasStreet("SEASON"));

        rig.SeasonShown = true;
        rig.Street.RefreshVisuals();

        Assert.True(rig.Street.View.HasStreet("SEASON"));
        Assert.Equal("Gym_WINTER/Street/street_common_SEASON", rig.Street.View.LoadedPath("SEASON"));
    }

    [Theory]
    [InlineData("Gym", "MAIN")]
    [InlineData("Gym_WINTER", "MAIN")]
    [InlineData("Gym_WINTER", "SEASON")]
    public void Every_authored_street_has_the_paths_its_people_walk_and_the_frontages_its_levels_show(string folder, string gymId)
    {
        var streets = new StreetLayouts(new GymLayoutLibrary(Gym.Support.GymBundle.Content).Get);
        // Paths falls back to the plain layout for an id that the season folder lacks, so the
        // Gym_WINTER and MAIN case passes with a MAIN record in either layout.
        var authored = streets.Paths(folder, gymId)!;
        // The identity matrix leaves the authored coordinates as they are, so the view data
        // differs from the record only by what its constructor does.
        var paths = new StreetViewData(authored, System.Numerics.Matrix4x4.Identity);

        Assert.NotEmpty(paths.WalkEntryPaths);
        Assert.NotEmpty(paths.MetroEntryPaths);
        Assert.NotNull(paths.TutorialEntryPath);
        Assert.NotEmpty(paths.WalkExitPaths);
        Assert.NotEmpty(paths.BusWalkEntryPaths);
        Assert.NotEmpty(paths.BusPaths);
        Assert.NotEmpty(paths.VipPaths);
        Assert.NotEmpty(paths.EvolutionPaths);
        Assert.NotEmpty(paths.VehiclePaths);
        // Every authored path is one (two points at least; a car road exactly its entry and exit): none is dropped.
        Assert.Equal(authored.vehicle.Count, paths.VehiclePaths.Count);
        // Both arrays list the kinds of path in the same order, so the index at which they differ
        // tells which kind lost a path.
        Assert.Equal(
            new[] { authored.bike.Count, authored.walkEntry.Count, authored.metroEntry.Count, authored.walkExit.Count, authored.busWalkEntry.Count,
                authored.bus.Count, authored.vip.Count, authored.evolution.Count },
            new[] { paths.BikePaths.Count, paths.WalkEntryPaths.Count, paths.MetroEntryPaths.Count, paths.WalkExitPaths.Count, paths.BusWalkEntryPaths.Count,
                paths.BusPaths.Count, paths.VipPaths.Count, paths.EvolutionPaths.Count });
        // A bus path needs three nodes or more, one above the two-point minimum that holds for the
        // other paths.
        Assert.True(paths.BusPaths.All(bus => bus.Nodes.Count >= 3));
        Assert.NotEmpty(streets.Parts(folder, "street_common_" + gymId));
        // Parts gives an empty list for an unknown template, so NotEmpty finds any gap in the
        // levels. Gym levels run from 1 to 14 and locker steps from 1 to 4, but parking starts at
        // 0 and so needs eight templates. The names are passed bare here, while the test below
        // passes full paths; both forms must resolve.
        for (var level = 1; level <= 14; level++) Assert.NotEmpty(streets.Parts(folder, "street_gym_lvl_" + level));
        for (var step = 1; step <= 4; step++) Assert.NotEmpty(streets.Parts(folder, "street_locker_lvl_" + step));
        for (var level = 0; level <= 7; level++) Assert.NotEmpty(streets.Parts(folder, "street_parking_lvl_" + level));
    }

    [Fact]
    public void A_season_folder_draws_its_own_templates_and_paths_and_takes_the_rest_from_the_plain_layout()
    {
        var plain = new GymLayout();
        plain.streetParts["street_common_MAIN"] = [new GymStreetPart { name = "PlainRoad" }];
        plain.streetParts["street_gym_lvl_1"] = [new GymStreetPart { name = "PlainSign" }];
        plain.streets["MAIN"] = new GymStreetPaths();
        var winter = new GymLayout();
        winter.streetParts["street_common_MAIN"] = [new GymStreetPart { name = "SnowyRoad" }];
        winter.streets["SEASON"] = new GymStreetPaths();
        var folders = new Dictionary<string, GymLayout> { ["Gym"] = plain, ["Gym_WINTER"] = winter };
        // GetValueOrDefault gives null for a folder with no layout, which is how Gym_SUMMER below
        // stands for a season without any layout of its own.
        var streets = new StreetLayouts(folder => folders.GetValueOrDefault(folder));

        Assert.Equal("SnowyRoad", streets.Parts("Gym_WINTER", "Gym_WINTER/Street/street_common_MAIN").Single().name);
        // The winter layout has no gym template, so the part comes from the plain one under the
        // same template name, although the path asked for starts with the winter folder.
        Assert.Equal("PlainSign", streets.Parts("Gym_WINTER", "Gym_WINTER/Street/street_gym_lvl_1").Single().name);
        Assert.Equal("PlainSign", streets.Parts("Gym_SUMMER", "Gym_SUMMER/Street/street_gym_lvl_1").Single().name);
        // Neither layout has level 2; the answer is then an empty list and not null or an
        // exception.
        Assert.Empty(streets.Parts("Gym_WINTER", "Gym_WINTER/Street/street_gym_lvl_2"));
        Assert.Same(winter.streets["SEASON"], streets.Paths("Gym_WINTER", "SEASON"));
        Assert.Same(plain.streets["MAIN"], streets.Paths("Gym_WINTER", "MAIN"));
        // The fallback runs one way only: the plain folder does not look into a season's layout.
        Assert.Null(streets.Paths("Gym", "SEASON"));
    }
}
