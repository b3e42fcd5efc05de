/*
 * Checks how server JSON populates statistics, message texts and the inbox, and what the game
 * reads from them. The constructor shares one CoreGameDynamicModel between the JSON system and the
 * StatisticsSystem, so a populated reply is visible to the statistics at once. The text test needs
 * neither and reads TextType against its own localization table.
 */
using Newtonsoft.Json;
using Platform.Localization;
using Tarvolin.Core.Json;
using Tarvolin.Template;
using Tarvolin.Template.Data;
using Tarvolin.Template.Social;
using Tarvolin.Template.Warehouses;

namespace Gym.Tests.Template.Progress;

/// <summary>The server-held statistics read and raised, and the inbox's records as a reply fills them.</summary>
public sealed class StatisticsAndInboxTests
{
    private readonly IJsonSystem _json = new JsonSystem(new ClanMemberJsonCreationConverter(new ClanMemberFactory()));
    private readonly CoreGameDynamicModel _dynamic;
    private readonly StatisticsWarehouse _warehouse = new();
    private readonly StatisticsSystem _statistics;

    public StatisticsAndInboxTests()
    {
        _dynamic = new CoreGameDynamicModel(_json);
        _statistics = new StatisticsSystem(new Statistic.Factory(), _warehouse, _dynamic);
    }

    /// <summary>
    /// Raising by 3 turns 42 into 45, and the negative step leaves it there. Reading the value back
    /// from the dynamic model as well shows that the stored record itself was changed. A missing
    /// statistic reads as the caller's default, but raising it throws.
    /// </summary>
    [Fact]
    public void A_statistic_only_in_the_dynamic_data_is_read_and_raised_on_that_very_record_and_never_lowered()
    {
        _json.PopulateObject("""{"statistics":{"WINS":{"id":"WINS","int_value":42,"string_value":""}}}""", _dynamic);

        _statistics.AddProgress("WINS", 3);
        _statistics.AddProgress("WINS", -5);

        Assert.Equal((45, 45, "45"), (_statistics.GetProgressValue("WINS", 0), _dynamic.GetStatistic("WINS")!.int_value, _dynamic.GetStatistic("WINS")!.GetStringValue()));
        Assert.Equal(("", 7, "x"), (_statistics.GetProgressMessage("WINS", "x"), _statistics.GetProgressValue("NONE", 7), _statistics.GetProgressValueAsString("NONE", "x")));
        Assert.Null(new StatisticsDynamicModel().GetStringValue());
        var error = Assert.Throws<ArgumentException>(() => _statistics.AddProgress("NONE", 1));
        Assert.StartsWith("No statistic found with id NONE.", error.Message);
    }

    /// <summary>
    /// WINS exists in both places with different values, 1 in the dynamic data and 9 in the
    /// warehouse, so the 9 shows which one wins.
    /// </summary>
    [Fact]
    public void A_statistic_in_the_warehouse_is_read_before_the_dynamic_data()
    {
        _json.PopulateObject("""{"statistics":{"WINS":{"id":"WINS","int_value":1}}}""", _dynamic);
        _warehouse.Register("WINS", new Statistic(new StatisticsDynamicModel { id = "WINS", int_value = 9, string_value = "nine" }));
        Assert.Equal((9, "nine"), (_statistics.GetProgressValue("WINS", 0), _statistics.GetProgressMessage("WINS", null)));
    }

    /// <summary>
    /// With translate set, a bare key is looked up in the MESSAGES sheet, while EVENTS/WIN names
    /// its sheet before the slash. Otherwise the table's language, ES, is tried first, then EN,
    /// then the key itself is shown.
    /// </summary>
    [Fact]
    public void A_message_text_is_a_sheet_key_or_the_servers_translation_falling_back_to_english_then_the_key()
    {
        var table = new LocalizationTable("ES");
        table.Set("ES", "MESSAGES", "HELLO", "Hola");
        table.Set("ES", "EVENTS", "WIN", "Ganaste");
        TextType Text(string json) => JsonConvert.DeserializeObject<TextType>(json)!;

        Assert.Equal("Hola", Text("""{"translate":true,"key":"HELLO"}""").GetText(table));
        Assert.Equal("Ganaste", Text("""{"translate":true,"key":"EVENTS/WIN"}""").GetText(table));
        Assert.Equal("", Text("""{"translate":true,"key":""}""").GetText(table));
        Assert.Equal("Buenas", Text("""{"key":"K","translations":{"ES":"Buenas","EN":"Hi"}}""").GetText(table));
        Assert.Equal("Hi", Text("""{"key":"K","translations":{"FR":"Salut","EN":"Hi"}}""").GetText(table));
        // French is present but is neither the current language nor the fallback, so the key K
        // comes out.
        Assert.Equal("K", Text("""{"key":"K","translations":{"FR":"Salut"}}""").GetText(table));
    }

    [Fact]
    public void A_reply_with_the_inbox_replaces_its_messages_whole_and_tells_the_count()
    {
        var counts = new List<int>();
        _json.PopulateObject("""{"inbox":{"last_refresh":5,"message_count":2,"messages":{"a":{"id":"a","type":" rewards ","expiration":300},"b":{"id":"b","type":"bogus"}}}}""", _dynamic);
        // Subscribed after the first reply, so the 2 in the expected counts is told on subscribing
        // and the 1 by the second reply.
        using var _ = _dynamic.GetInbox()!.SubscribeToClaimed(counts.Add);
        // Leaves out last_refresh and message a: the former keeps its 5, the latter disappears
        // because the messages are replaced and not merged.
        _json.PopulateObject("""{"inbox":{"message_count":1,"messages":{"b":{"id":"b","type":"MESSAGE"}}}}""", _dynamic);

        var inbox = _dynamic.GetInbox()!;
        // GetType on a message gives its MessageType here, not the runtime type.
        Assert.Equal(("b", 5, Message.MessageType.MESSAGE), (string.Join(",", inbox.messages.Keys), inbox.last_refresh, inbox.messages["b"].GetType()));
        Assert.Equal([2, 1], counts);
        // Unknown type text maps to NONE, while surrounding spaces and letter case are ignored.
        Assert.Equal(Message.MessageType.NONE, new Message { type = "bogus" }.GetType());
        Assert.Equal(Message.MessageType.REWARDS, new Message { type = " rewards " }.GetType());
    }
}
