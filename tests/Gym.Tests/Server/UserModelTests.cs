/*
 * Tests how the user model takes in server replies, by populating one instance from JSON as a
 * reply would. Later replies act on what earlier ones left, and the rule differs by member:
 * resources merge, trophies and statues are replaced, and a null save time is skipped. The
 * remaining tests cover the derived player tag and the id property.
 */
using Newtonsoft.Json;
using R3;
using Tarvolin.Server;

namespace Gym.Tests.Server;

[Collection(global::Gym.Tests.Support.EngineLogCollection.NAME)]
public class UserModelTests
{
    private static void Fill(UserModel model, string json) => JsonConvert.PopulateObject(json, model);

    [Fact]
    public void Resources_in_a_reply_are_merged_and_their_observers_see_the_new_amount()
    {
        var model = new UserModel();
        Fill(model, """{"resources":{"A":10,"B":3}}""");
        var seen = new List<int>();
        using var subscription = model.GetResource("A")!.Subscribe(seen.Add);

        // B is absent here and keeps its 3. A keeps its observable, so the earlier subscriber gets
        // 5 after the 10 it received on subscribing.
        Fill(model, """{"resources":{"A":5}}""");

        Assert.Equal(5, model.GetResource("A")!.Value);
        Assert.Equal(3, model.GetResource("B")!.Value);
        Assert.Equal([10, 5], seen);
    }

    [Fact]
    public void A_negative_amount_in_a_reply_is_logged_with_its_field_and_taken_as_zero()
    {
        var model = new UserModel();
        using var log = new global::Gym.Tests.Support.LogCapture();

        // One bad amount must not stop the rest of the reply: gems becomes 0 and coins is still
        // read as 7.
        Fill(model, """{"resources":{"gems":-50,"coins":7}}""");

        Assert.Equal(0, model.GetResource("gems")!.Value);
        Assert.Equal(7, model.GetResource("coins")!.Value);
        // The log is checked in debug builds only, while the clamp to zero holds in each build.
        if (global::Gym.Tests.Support.DebugBuild.IS_DEBUG) Assert.Contains(log.Messages(global::Platform.Diagnostics.LogLevel.Error), message => message.Contains("resources.gems out of range"));
    }

    [Fact]
    public void A_null_save_time_keeps_the_previous_value()
    {
        var model = new UserModel();
        Fill(model, """{"data_save_time":100}""");
        // The nick after the null shows that the null does not end the reading of the reply.
        Fill(model, """{"data_save_time":null,"nick":"Ana"}""");
        Assert.Equal(100, model.data_save_time);
        Assert.Equal("Ana", model.nick.Value);
    }

    [Theory]
    [InlineData("T1", "", "default")]
    [InlineData("", "B", "default")]
    [InlineData("T1", "B", "T1/B")]
    public void The_player_tag_needs_both_test_and_variant(string test, string variant, string tag)
    {
        var model = new UserModel { test_ab_current = test, test_ab_current_variant = variant };
        Assert.Equal(tag, model.player_tag_1);
    }

    [Fact]
    public void Trophies_and_statues_from_a_reply_replace_the_held_ones()
    {
        var model = new UserModel();
        // Each trophy value is a string that itself holds JSON, so it is parsed a second time into
        // counts by name.
        Fill(model, """{"trophies":{"C1":"{\"gold\":2}"},"statues":{"S1":1,"S2":2}}""");
        Fill(model, """{"trophies":{"C2":"{\"silver\":1}"},"statues":{"S3":4}}""");

        Assert.Equal(["C2"], model.trophies.Keys);
        Assert.Equal(1, model.trophies["C2"]["silver"]);
        Assert.Equal(new Dictionary<string, int> { ["S3"] = 4 }, model.statues);
    }

    [Fact]
    public void The_id_setter_does_nothing()
    {
        var model = new UserModel { id_user = "u1" };
        // The assignment is accepted silently; Id goes on returning id_user.
        model.Id = "other";
        Assert.Equal("u1", model.Id);
    }
}
