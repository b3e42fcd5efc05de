/*
 * Runs the static data check over small broken tables and over the shipped bundle. Run returns its
 * problems as texts and also writes to the log, so the tests read both the returned list and a
 * LogCapture opened beforehand. One test also follows a broken reference into a model lookup, to
 * show that play goes on without the missing record.
 */
using Gym.Tests.Gym.Support;
using Gym.Tests.Support;
using Platform.Diagnostics;
using Tarvolin.Gym.Configuration;

namespace Gym.Tests.Gym.Configuration;

[Collection(EngineLogCollection.NAME)]
public sealed class GymStaticDataCheckTests
{
    private static GymGameStaticModel Loaded(string gameData)
    {
        var model = GymBundle.NewModel();
        new Tarvolin.Core.Json.JsonSystem(new Tarvolin.Template.Social.ClanMemberJsonCreationConverter(new Tarvolin.Template.Social.ClanMemberFactory()))
            .PopulateObject(gameData, model);
        return model;
    }

    [Fact]
    public void A_record_naming_a_missing_id_is_logged_with_its_table_record_and_id_and_the_lookup_skips_it()
    {
        using var log = new LogCapture();
        // SLEDGE is listed by the season but has no record in seasonGenerators, NOWHERE is no
        // known zone, and the whole generators table is absent, which leaves a new game without
        // RUNNING.
        var model = Loaded("""
            {
              "seasonGenerators": { "ICE_RINK": { "id": "ICE_RINK", "controller": "RinkController", "is_rink": true } },
              "seasons": { "WINTER": { "id": "WINTER", "generators": [ "ICE_RINK", "SLEDGE" ], "initial_generators": [ "ICE_RINK" ] } },
              "competitions": { "CUP": { "zone": "NOWHERE" } }
            }
            """);

        var problems = GymStaticDataCheck.Run(model);

        // Contains is used because data this sparse may raise further problems that are not the
        // subject here.
        Assert.Contains("Table 'seasons' record 'WINTER' names the missing id 'SLEDGE' in 'generators'", problems);
        Assert.Contains("Table 'competitions' record 'CUP' names the missing id 'NOWHERE' in 'zone'", problems);
        Assert.Contains("Table 'generators' lacks the record 'RUNNING' that (new game) needs", problems);
        DebugBuild.AssertLogged("#GameData# Table 'seasons' record 'WINTER' names the missing id 'SLEDGE' in 'generators'", log.Messages(LogLevel.Error));
        // The season lists two generators, but only ICE_RINK has a record; the lookup leaves
        // SLEDGE out instead of returning a null entry or throwing.
        Assert.Equal(new[] { "ICE_RINK" }, model.GetSeasonGenerators("WINTER").Keys);
    }

    [Fact]
    public void A_generator_of_an_unknown_kind_or_uneven_lists_is_reported()
    {
        using var log = new LogCapture();
        // Two bonus levels stand against one type and one parameter, so the second level, 10, has
        // nothing to pair with.
        var model = Loaded("""
            { "generators": { "SAUNA": { "id": "SAUNA", "controller": "SaunaController", "bonus_level": [1, 10], "bonus_type": ["BONUS_PRODUCTION"], "bonus_parameter": [1] } } }
            """);

        var problems = GymStaticDataCheck.Run(model);

        Assert.Contains("Table 'generators' record 'SAUNA' names the unknown controller 'SaunaController'", problems);
        Assert.Contains("Table 'generators' record 'SAUNA' has fewer bonus types or parameters than bonus levels", problems);
    }

    [Fact]
    public void The_shipped_bundle_names_no_missing_research_type_and_a_bundle_without_one_does()
    {
        using var log = new LogCapture();
        GymStaticDataCheck.Run(GymBundle.Load());
        // This has to be checked before the second run, which writes such a warning into the same
        // capture.
        Assert.DoesNotContain(log.Messages(LogLevel.Warning), message => message.Contains("No premium research of type"));

        // An empty model has no premium researches at all, so the check must warn about
        // GOLDEN_STATUE.
        GymStaticDataCheck.Run(Loaded("{}"));
        DebugBuild.AssertLogged("#GameData# No premium research of type GOLDEN_STATUE in 'premiumResearches'; none is offered",
            log.Messages(LogLevel.Warning));
        // The empty model lacks LOVE_STATUE as well, yet its absence must not be warned about.
        Assert.DoesNotContain(log.Messages(LogLevel.Warning), message => message.Contains("type LOVE_STATUE"));
    }
}
