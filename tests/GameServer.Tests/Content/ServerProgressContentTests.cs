/*
 * Loads the real settings and content folder and checks the authored inbox and rankings entry by
 * entry, so that a slip in the content fails here rather than in front of a player. Loot is
 * checked against the resources of the served bundle.
 */
using GameServer.Content;
using Newtonsoft.Json.Linq;

namespace GameServer.Tests.Content;

/// <summary>The server's authored progress content: every inbox message and ranking is one the commands can serve.</summary>
public sealed class ServerProgressContentTests
{
    private static readonly string[] MESSAGE_TYPES = ["MESSAGE", "REWARDS", "GACHA", "FRIEND_REQUEST", "MESSAGE_FROM"];

    [Fact]
    public void The_authored_inbox_and_rankings_are_complete_and_name_what_the_bundle_holds()
    {
        // The log callback fails the test, so anything the loader reports about the settings
        // counts as an error.
        var options = GameServerOptions.Load(GameServerOptions.FindContentRoot(), message => Assert.Fail(message));
        var resources = (JObject)GameDataBundle.FromFolder(Path.Combine(options.ContentRoot, GameServerOptions.BUNDLE_FOLDER)).GameData["resources"]!;
        var messages = ((JArray)options.Progress["inbox"]!).OfType<JObject>().ToList();
        Assert.NotEmpty(messages);
        // Ids must be unique, including missing ones: two messages without an id would both read
        // as null and collide.
        Assert.Equal(messages.Count, messages.Select(m => (string?)m["id"]).Distinct().Count());
        foreach (var message in messages)
        {
            string id = (string?)message["id"] ?? "";
            Assert.Matches("^[A-Z0-9_]+$", id);
            Assert.Contains((string?)message["type"], MESSAGE_TYPES);
            // A missing number reads as null, and null > 0 is false, so an absent expiry fails as
            // well as a zero one.
            Assert.True((long?)message["expires_after"] > 0, id);
            Assert.False(string.IsNullOrEmpty((string?)message["title"]?["translations"]?["EN"]), id + " has no English title");
            // Loot is optional: a message without it yields an empty list and skips these checks.
            foreach (var prize in (message["body"]?["loot"] as JArray ?? []).OfType<JObject>())
            {
                Assert.Equal("RESOURCES", (string?)prize["type"]);
                Assert.NotNull(resources[(string?)prize["json"] ?? ""]);
                Assert.True((int?)prize["value"] > 0, id);
            }
        }
        foreach (var (id, ranking) in (JObject)options.Progress["rankings"]!)
        {
            var rivals = ((JArray)ranking!["rivals"]!).OfType<JObject>().ToList();
            Assert.True(rivals.Count > 0 && rivals.All(r => !string.IsNullOrEmpty((string?)r["id_user"])), id);
            Assert.True((int?)ranking["points_per_quest"] > 0, id);
        }
    }
}
