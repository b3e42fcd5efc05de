using System.Text.Json.Nodes;
using Gym.Tests.SelfCheck;

namespace Gym.Tests.Gym.Startup;

/// <summary>
/// The Game scene's authored task graphs: the banner hidden, the tests enabled and the pending offer shown after
/// the welcome back and the competition results, in that order; the tap selection switched off only on the way out.
/// </summary>
public sealed class GameSceneTaskGraphTests
{
    private static readonly JsonNode SCENE = JsonNode.Parse(File.ReadAllText(Path.Combine(SelfCheckContent.Folder, "scenes", "Game.json")))!;

    private static Dictionary<string, string[]> Graph(string manager)
    {
        var holder = SCENE["objects"]!.AsArray().Single(o => (string?)o!["name"] == manager)!;
        return holder["children"]!.AsArray().ToDictionary(
            child => (string)child!["name"]!,
            child => (child!["components"]![0]!["dependencies"]?.AsArray() ?? new JsonArray())
                .Select(d => ((string)d!).Split('/')[1]).ToArray());
    }

    private static bool RunsAfter(Dictionary<string, string[]> graph, string task, string earlier) =>
        graph[task].Any(d => d == earlier || RunsAfter(graph, d, earlier));

    [Theory]
    [InlineData("TaskHideBanner", "TaskEnableTests")]
    [InlineData("TaskShowOfferMenu", "TaskHideBanner")]
    [InlineData("TaskShowOfferMenu", "TaskShowWelcomeBackMenu")]
    [InlineData("TaskShowOfferMenu", "TaskShowCompetitionResults")]
    [InlineData("TaskHideBanner", "TaskInitVideoAds")]
    [InlineData("TaskEnableTests", "TaskStartGame")]
    [InlineData("TaskShowSeasonInfoPopup", "TaskShowWelcomeBackMenu")]
    public void The_enter_graph_runs_the_late_steps_in_the_chosen_order(string task, string earlier) =>
        Assert.True(RunsAfter(Graph("GameEnterTasks"), task, earlier), $"{task} should run after {earlier}");

    [Fact]
    public void The_splash_does_not_wait_for_the_welcome_back_which_waits_for_the_players_collect_and_holds_no_boot()
    {
        // The menu is collected by a tap; a boot step or a splash waiting on it kept the menu under the splash for good.
        var graph = Graph("GameEnterTasks");
        Assert.False(RunsAfter(graph, "TaskFadeOutSplashScreen", "TaskShowWelcomeBackMenu"));
        var step = SCENE["objects"]!.AsArray().Single(o => (string?)o!["name"] == "GameEnterTasks")!["children"]!.AsArray()
            .Single(c => (string?)c!["name"] == "TaskShowWelcomeBackMenu")!["components"]![0]!;
        Assert.NotEqual(true, (bool?)step["isBoot"]);
    }

    [Fact]
    public void The_tap_selection_is_switched_off_only_by_the_exit_graph()
    {
        var controller = SCENE["objects"]!.AsArray().Single(o => (string?)o!["name"] == "GameScene")!["components"]![0]!;

        Assert.Equal("GameExitTasks", (string?)controller["exitTasks"]);
        Assert.Equal(["TaskDisableSelectSystem"], Graph("GameExitTasks").Keys);
        Assert.DoesNotContain("TaskDisableSelectSystem", Graph("GameEnterTasks").Keys);
    }
}
