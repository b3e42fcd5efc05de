using Gym.Tests.Server.Support;
using Newtonsoft.Json.Linq;
using Tarvolin.Core.Data;

namespace Gym.Tests.Core.Data;

public sealed class GameDynamicModelTests : IDisposable
{
    private readonly ServerRig _rig = new();

    private sealed class Reply(IGameDynamicModel dynamicData)
    {
        public IGameDynamicModel dynamicData = dynamicData;
    }

    public void Dispose() => _rig.Dispose();

    private CoreGameDynamicModel Model => _rig.DynamicData;

    private void Fill(string dynamicJson) => _rig.Get<Tarvolin.Core.Json.IJsonSystem>().PopulateObject("{\"dynamicData\":" + dynamicJson + "}", new Reply(Model));

    [Fact]
    public void A_fresh_model_holds_only_the_main_player_character()
    {
        Assert.Empty(Model.Characters);
        Assert.Equal(1, Model.GetCharacterCount());
        Assert.NotNull(Model.GetMainCharacter());
    }

    [Fact]
    public void A_reply_replaces_received_records_whole_and_keeps_the_others()
    {
        Fill("""{"characters":{"C1":{"templateId":"T","level":1}},"quests":{"Q1":{"a":1,"b":2},"Q2":{"a":0}}}""");
        Fill("""{"quests":{"Q1":{"a":5}}}""");

        Assert.Equal(["C1"], Model.Characters);
        Assert.Equal(2, Model.GetCharacterCount());
        Assert.Equal(new JObject { ["a"] = 5 }, Model.GetQuest("Q1"), JToken.EqualityComparer);
        Assert.NotNull(Model.GetQuest("Q2"));
    }

    [Fact]
    public void Sales_are_replaced_whole_while_quests_are_merged()
    {
        Fill("""{"sales":{"S1":{},"S2":{}},"quests":{"Q1":{}}}""");
        Fill("""{"sales":{"S3":{}},"quests":{"Q2":{}}}""");
        Assert.Equal(["S3"], Model.Sales);
        Assert.Equal(["Q1", "Q2"], Model.Quests);
    }

    [Fact]
    public void Game_variables_are_merged_by_name_and_read_with_their_defaults()
    {
        Fill("""{"gameVariables":{"A":{"name":"A","type":"long","value":"3"},"B":{"name":"B","type":"string","value":"x"}}}""");
        Fill("""{"gameVariables":{"A":{"value":"4"}}}""");

        Assert.Equal(4, Model.GetVariableLong("A", 0));
        Assert.Equal("x", Model.GetVariableString("B", ""));
        Assert.Equal(7, Model.GetVariableLong("missing", 7));
        Assert.Equal(0.5, Model.GetVariableDouble("B", 0.5));
        Assert.Empty(Model.GetVariablesStartingWith("Menu."));
        Assert.Equal(["A"], Model.GetVariablesStartingWith("A").Select(v => v.Name));
    }

    [Fact]
    public void Progress_levels_and_template_lookups_read_their_records()
    {
        Fill("""{"progress":{"T1":{"currentLevel":3}},"inventories":{"I1":{"templateId":"bag"}}}""");
        Assert.Equal(3, Model.GetProgressLevel("T1"));
        Assert.Equal(-1, Model.GetProgressLevel("T2"));
        Assert.NotNull(Model.GetInventoryByTemplateId("bag"));
        Assert.Null(Model.GetInventoryByTemplateId("box"));
    }

    [Fact]
    public void Clear_empties_everything_including_the_main_player()
    {
        Fill("""{"items":{"I":{}}}""");
        Model.Clear();
        Assert.Null(Model.GetMainCharacter());
        Assert.Equal(0, Model.GetItemCount());
    }
}
