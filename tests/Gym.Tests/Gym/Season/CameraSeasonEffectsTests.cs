/*
 * Sets a season id in the dynamic model, initialises a season system from it, and lets the
 * camera's controller switch two effects. seasonIds and effects are paired by index: the first
 * effect belongs to the listed season, the second to SPRING, which is never the running season
 * here. The controller needs its lists and Load before Init, because Init decides which objects
 * are active.
 */
using Platform.Hosting;
using Platform.Scenes;
using Tarvolin.Core.Json;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Neighbours;
using Tarvolin.Gym.Season;
using Tarvolin.Template.Social;
using Gym.Tests.Gym.Support;

namespace Gym.Tests.Gym.Season;

/// <summary>The camera's season effects: the running season's effect on and every other off; none on without a season or for a season without an effect.</summary>
public sealed class CameraSeasonEffectsTests
{
    [Theory]
    [InlineData("WINTER", "WINTER", true, false)]
    [InlineData("WINTER", "SUMMER", false, false)]
    [InlineData("", "WINTER", false, false)]
    public void Only_the_running_seasons_effect_is_on(string season, string listed, bool listedOn, bool otherOn)
    {
        using var host = new HeadlessHost();
        var dynamic = new GymGameDynamicModel(new JsonSystem(new ClanMemberJsonCreationConverter(new ClanMemberFactory())));
        dynamic.GetSeason().staticID = season;
        var seasons = new SeasonSystem(GymBundle.Load(), dynamic);
        seasons.Init();
        var listedEffect = host.CreateObject("Listed");
        var otherEffect = host.CreateObject("Other");
        var controller = host.CreateObject("GameCamera").AddComponent<CameraSeasonEffectsController>();
        // With WINTER running and SUMMER listed, neither entry matches, so both effects must end
        // up off.
        controller.seasonIds = [listed, "SPRING"];
        controller.effects = [listedEffect, otherEffect];
        controller.Load(seasons);

        controller.Init();

        Assert.Equal((listedOn, otherOn), (listedEffect.ActiveSelf, otherEffect.ActiveSelf));
    }
}
