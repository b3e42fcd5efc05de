/*
 * Checks the snow in three ways: where flakes are during 600 stepped frames, whether the Game
 * scene's shelters cover the gym layouts, and whether the camera's controller follows the
 * decoration's window. The first two rest on IsOutdoors, applied once to live flakes and once to
 * points of a layout. The third moves a captured local clock, so time can jump past the window
 * without rebuilding the season system.
 */
using Platform.Hosting;
using Tarvolin.Core.Json;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Neighbours;
using Tarvolin.Gym.Season;
using Tarvolin.Template.Social;
using Gym.Tests.Gym.Support;

namespace Gym.Tests.Gym.Season;

/// <summary>The winter snow: only outdoors, and only while the snowy decoration's window runs.</summary>
public sealed class SnowfallTests
{
    // The bundle's winter: its "SNOW" decoration runs from 1 December for 28 days.
    private static readonly int DECEMBER_10 = Stamp(2026, 12, 10);
    /// <summary>
    /// 28 days from 1 December end on 29 December, so this stamp lies past the window.
    /// </summary>
    private static readonly int DECEMBER_30 = Stamp(2026, 12, 30);

    /// <summary>
    /// Seconds since the Unix epoch, taken at noon UTC so that the stamp stays half a day away from
    /// either midnight.
    /// </summary>
    private static int Stamp(int year, int month, int day) =>
        (int)(new DateTime(year, month, day, 12, 0, 0, DateTimeKind.Utc) - DateTime.UnixEpoch).TotalSeconds;

    [Fact]
    public void No_flake_ever_falls_over_a_shelter()
    {
        using var host = new HeadlessHost();
        var snow = host.CreateObject("Snow");
        // Kept inactive while the component gets its clock, range and shelters, so that activation
        // finds them already set.
        snow.SetActive(false);
        var effect = snow.AddComponent<SnowfallEffect>();
        effect.Load(host.Time);
        effect.minX = 0f;
        effect.maxX = 20f;
        // The first shelter spans x 2 to 12 over a long stretch of z; the second closes x 14 to 16
        // only between z -4 and 4, so flakes may fall in front of it and behind it.
        effect.shelters = [new SnowShelter { minX = 2f, maxX = 12f, minZ = -20f, maxZ = 20f }, new SnowShelter { minX = 14f, maxX = 16f, minZ = -4f, maxZ = 4f }];
        snow.SetActive(true);

        for (var frame = 0; frame < 600; frame++)
        {
            host.Step(0.05f);
            foreach (var flake in effect.FlakePositions)
                Assert.True(effect.IsOutdoors(flake.X, flake.Z), $"a flake falls indoors at {flake} on frame {frame}");
        }
        // Without this count the loop above would also pass for an effect that shows no flakes.
        Assert.Equal(effect.flakes, effect.FlakePositions.Count());
    }

    [Fact]
    public void The_game_scenes_shelters_cover_every_gyms_floor_and_office()
    {
        var scene = Newtonsoft.Json.Linq.JObject.Parse(File.ReadAllText(Path.Combine(GymBundle.Content.Root, "scenes", "Game.json")));
        var snow = scene.SelectTokens("$..components[?(@.type == 'SnowfallEffect')]").Single();
        var effect = new SnowfallEffect { shelters = snow["shelters"]!.ToObject<List<SnowShelter>>()! };
        // Layout coordinates are relative to their gym, so the winter gym's are moved by 20 along
        // x before they are compared with the shelters.
        foreach (var (folder, originX) in new[] { ("Gym", 0f), ("Gym_WINTER", 20f) })
        {
            var layout = Newtonsoft.Json.Linq.JObject.Parse(File.ReadAllText(Path.Combine(GymBundle.Content.Root, "layouts", folder + ".json")));
            foreach (var part in new[] { "floor", "office", "eliteRoom" })
            {
                // A layout need not have all three parts; an absent one is skipped.
                if (layout[part] is not { } area) continue;
                float x = (float)area["x"]! + originX, z = (float)area["z"]!, w = (float)area["width"]!, d = (float)area["depth"]!;
                for (var i = 0; i <= 8; i++)
                for (var j = 0; j <= 8; j++)
                {
                    // Nine points a side, edges included: for x 0 and width 8, i = 0 gives -4 and
                    // i = 8 gives 4. A shelter that ends short of a wall therefore fails.
                    var (px, pz) = (x - w / 2f + w * i / 8f, z - d / 2f + d * j / 8f);
                    Assert.False(effect.IsOutdoors(px, pz), $"snow may fall on {folder}'s {part} at ({px}, {pz})");
                }
            }
        }
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_snow_falls_while_its_decoration_runs_and_stops_when_the_window_ends_during_play(bool startInWindow, bool onAtStart)
    {
        using var host = new HeadlessHost();
        var now = startInWindow ? DECEMBER_10 : DECEMBER_30;
        var dynamic = new GymGameDynamicModel(new JsonSystem(new ClanMemberJsonCreationConverter(new ClanMemberFactory())));
        dynamic.GetSeason().staticID = "WINTER";
        // Both clocks are lambdas over the local variable, so assigning it later changes the time
        // for the season system and the cosmetic controller together.
        var seasons = new SeasonSystem(GymBundle.Load(), dynamic, () => now, new SeasonCosmeticController(() => now, () => 2026));
        seasons.Init();
        var snow = host.CreateObject("Snow");
        var controller = host.CreateObject("GameCamera").AddComponent<CameraSeasonEffectsController>();
        controller.seasonIds = ["WINTER"];
        controller.effects = [snow];
        controller.decorationIds = ["SNOW"];
        controller.Load(seasons, host.Time);

        controller.Init();
        Assert.Equal(onAtStart, snow.ActiveSelf);

        // The decoration's window ends while the game runs: the snow stops within a second.
        now = DECEMBER_30;
        // The controller looks at the window again only at intervals, so the run goes slightly
        // beyond one interval.
        host.RunFor(CameraSeasonEffectsController.RECHECK_SECONDS + 0.1f);
        Assert.False(snow.ActiveSelf);
    }
}
