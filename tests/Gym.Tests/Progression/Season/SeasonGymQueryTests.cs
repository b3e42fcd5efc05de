/*
 * Covers the season gym query from two sides: which object the game scene binds for it, and what
 * it answers for a given season and main gym. The first test inspects the container of the shared
 * AuthoredScenes fixture; the second builds its own MenusFixture and puts a SeasonGymQuery over
 * that fixture's season and gym systems.
 */
using Gym.Tests.Core.Kernel.Composition;
using Gym.Tests.Menus;
using Tarvolin.People.Looks;
using Tarvolin.Progression.Season;

namespace Gym.Tests.Progression.Season;

/// <summary>The season gym as the people ask about it: answered by the season system in the game, through the gym system.</summary>
[Collection(Support.EngineLogCollection.NAME)]
public sealed class SeasonGymQueryTests : IClassFixture<AuthoredScenes>
{
    private readonly AuthoredScenes _scenes;

    public SeasonGymQueryTests(AuthoredScenes scenes) => _scenes = scenes;

    [Fact]
    public void The_game_scene_asks_the_season_system_and_no_stand_in()
    {
        var context = _scenes.Game.Context!;
        // Single also fails when the scene binds the query twice, so a leftover second binding is
        // caught here.
        var binding = context.OwnBindings.Single(b => b.ServiceType == typeof(ISeasonGymQuery));

        Assert.IsType<DISeasonInstaller>(context.BoundBy(binding));
        Assert.IsType<SeasonGymQuery>(context.Resolve<ISeasonGymQuery>());
    }

    /// <summary>
    /// The rows change one condition at a time from the shown case: evolution 1 instead of 2, a
    /// main gym that is ready to evolve, and no season at all.
    /// </summary>
    [Theory]
    [InlineData("WINTER", 2, false, true)]
    [InlineData("WINTER", 1, false, false)]
    [InlineData("WINTER", 2, true, false)]
    [InlineData(null, 2, false, false)]
    public void The_season_gym_can_be_shown_from_the_main_gyms_second_evolution_while_a_season_runs(string? seasonId, int evolution, bool readyToEvolve, bool shown)
    {
        using var game = new MenusFixture();
        // The id is written before Init so that the season system starts with it in place; in the
        // null row it is left untouched and the query must then answer null.
        if (seasonId is not null) game.Dynamic.GetSeason().staticID = seasonId;
        game.Season.Init();
        game.Main.evolution = evolution;
        game.Main.readyToEvolve = readyToEvolve;
        // The gym system is passed as a function, so the query looks it up when asked and not when
        // it is built.
        var query = new SeasonGymQuery(game.Season, () => game.GymSystem);

        Assert.Equal(shown, query.CanShowSeasonGym());
        Assert.Equal(seasonId, query.GetSeasonID());
    }
}
