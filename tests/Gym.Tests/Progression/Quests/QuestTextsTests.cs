/*
 * Reads the game's real content, not test data, and checks each quest whose goal starts with a
 * known area prefix: the area's name from the ZONES sheet must appear word for word in the quest's
 * description.
 */
using Newtonsoft.Json.Linq;
using Platform.Resources;
using Tarvolin.Core.Kernel;

namespace Gym.Tests.Progression.Quests;

/// <summary>The quests' texts name each area as the menus do: by its name in the ZONES sheet.</summary>
public sealed class QuestTextsTests
{
    private static readonly string[] AREA_GOALS = ["BUILD_", "REACHLEVEL_", "ATTENDEDCUSTOMERS_"];

    [Fact]
    public void Every_quest_about_an_area_names_it_as_the_zones_sheet_does()
    {
        var content = new ResourceFolder(ResourceFolder.Locate());
        var table = LocalizationSheets.Load(content);
        // Single fails the test when the folder holds no data bundle or more than one, so it is
        // never unclear which was checked.
        var bundlePath = Directory.GetFiles(Path.Combine(content.Root, "data_bundles"), "gamedata-*.json").Single();
        var quests = (JObject)JObject.Parse(File.ReadAllText(bundlePath))["gameData"]!["quests"]!;
        var checkedQuests = 0;

        foreach (var (id, quest) in quests)
        {
            var goal = (string)quest!["goal_parameter"]![0]!;
            var prefix = AREA_GOALS.FirstOrDefault(goal.StartsWith);
            if (prefix is null) continue;
            // What follows the prefix is the area's id: a goal of BUILD_X looks up ZN_X_NAME.
            var area = goal[prefix.Length..];
            var name = table.Get("ZN_" + area + "_NAME", "ZONES");
            var description = table.Get((string)quest["description"]! + "_DESC", "QUEST");
            Assert.True(description.Contains(name, StringComparison.Ordinal), id + ": \"" + description + "\" does not name " + name);
            checkedQuests++;
        }
        // Without this count the test would pass unnoticed if the goals were renamed and no prefix
        // matched any more.
        Assert.True(checkedQuests > 10);
    }
}
