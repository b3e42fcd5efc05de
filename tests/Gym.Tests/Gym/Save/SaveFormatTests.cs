/*
 * Pins the save text that the serializer writes and the texts that the reader accepts. SmallRoot
 * is compared with a full literal, a played root goes through reader and writer and must come back
 * unchanged, and a text with other assembly names must normalise to the same output. Texts that
 * name unexpected types or do not parse must read as null. The last test feeds the older
 * single-gym layout and checks that its values are moved into the present maps under "MAIN".
 */
using SeasonSale;
using Tarvolin.Gym.Generators;
using Tarvolin.Gym.Save;
using Tarvolin.Gym.StoreAreas;

namespace Gym.Tests.Gym.Save;

/// <summary>The save file's text, byte for byte, and what the reader admits.</summary>
public sealed class SaveFormatTests : IDisposable
{
    /// <summary>
    /// Deliberately left open after the key type: each use appends the value type and the closing
    /// brackets, as in "[System.Double, mscorlib]], mscorlib".
    /// </summary>
    private const string MAP = "System.Collections.Generic.Dictionary`2[[System.String, mscorlib],";
    private readonly SaveFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// A small root that still covers the awkward cases: an array with gaps, a derived record in a
    /// map of its base type, an enumeration, a record from another assembly and maps left empty.
    /// </summary>
    private static GymGeneralSaveModel SmallRoot()
    {
        var root = new GymGeneralSaveModel { timestamp = 100, competitionMultiplier = 1.5f, elapsedTime = 2.25f };
        root.statistics["REACH_MONEY"] = 10;
        // Filling only the middle slot makes the text show the empty ones: the array is written as
        // null, the quest, null.
        root.activeQuests[1] = new CurrentQuestModel { currentQuestId = "Q1", context = Tarvolin.Template.Quest.EContext.GLOBAL, objective = 5 };
        var main = new GymSaveModel
        {
            areasBuilt = 1,
            zonesBuilt = 1,
            lockerRoomModel = new StoreAreaSaveModel { templateId = "LOCKERS", level = 2 },
            parkingModel = new StoreAreaSaveModel { templateId = "PARKING_BIKE" },
        };
        // The map is declared for GeneratorSaveModel, so this entry must carry its own type name
        // in the text, or exercisesBought could not be read back.
        main.generatorModels["RUNNING"] = new ZoneSaveModel { templateId = "RUNNING", level = 4, productIndex = 1, exercisesBought = 2 };
        main.generatorModels["ENTRY1"] = new GeneratorSaveModel { templateId = "ENTRY1", level = 1 };
        root.gymModels["MAIN"] = main;
        root.seasonSaleModel["SALE"] = new SeasonSalePersistentModel { id = "SALE", lastPurchaseTimestamp = 7 };
        return root;
    }

    [Fact]
    public void A_save_is_written_with_its_wire_type_names_members_in_order_and_enumerations_as_integers()
    {
        var text = _fixture.Json.SerializeObject(SmallRoot());

        // The type names in the text are not the C# names: ZoneSaveModel lives in
        // Tarvolin.Gym.Generators but is written under Tarvolin.Gym.Generator.Zone. Renaming a
        // class must leave the text alone, and adding or reordering a saved member breaks this
        // comparison. Defaults are written too, such as the 0.0 money of "MAIN", and whole doubles
        // keep their ".0" while integers have none.
        Assert.Equal(
            "{\"$type\":\"Tarvolin.Gym.Gym.GymGeneralSaveModel, Gym\",\"timestamp\":100,\"finishVideoPowerUpTimestamp\":0,"
            + "\"videoPrizeToCollect\":false,\"videosWatchedForAdCampaign\":0,\"noAdsMode\":false,\"videosWatchedForNoAdsPopup\":0,"
            + "\"noAdsPopupTimestamp\":0,\"goldenStatueTimestamp\":0,\"generalManagerTimestamp\":0,\"finishCompetitionBoosterTimestamp\":0,"
            + "\"competitionMultiplier\":1.5,\"competitionBoosterId\":\"\",\"lastClaimedCompetitionTimestamp\":0,\"lastSeasonReminderTimestamp\":0,"
            + "\"statistics\":{\"$type\":\"" + MAP + "[System.Double, mscorlib]], mscorlib\",\"REACH_MONEY\":10.0},\"elapsedTime\":2.25,"
            + "\"eliteModels\":{\"$type\":\"" + MAP + "[Tarvolin.Gym.Elite.Model.EliteSaveModel, Gym]], mscorlib\"},"
            + "\"marketingModel\":{\"$type\":\"Tarvolin.Gym.Marketing.MarketingSaveModel, Gym\",\"finishBikeCampaignTimestamp\":0,"
            + "\"finishCooldownBikeCampaignTimestamp\":0,\"finishMarketingTimestamp\":0,\"lastMarketingId\":5},"
            + "\"streetGeneratorModels\":{\"$type\":\"" + MAP + "[Tarvolin.Gym.Street.StreetSaveModel, Gym]], mscorlib\"},"
            + "\"currencyModel\":{\"$type\":\"Tarvolin.Gym.Currency.CurrencySaveModel, Gym\","
            + "\"money\":{\"$type\":\"" + MAP + "[System.Double, mscorlib]], mscorlib\",\"MAIN\":0.0},"
            + "\"moneyPending\":{\"$type\":\"" + MAP + "[System.Double, mscorlib]], mscorlib\",\"MAIN\":0.0},"
            + "\"accumulatedMoney\":{\"$type\":\"" + MAP + "[System.Double, mscorlib]], mscorlib\"},"
            + "\"lifetimeMoney\":{\"$type\":\"" + MAP + "[System.Double, mscorlib]], mscorlib\"}},"
            + "\"activeQuests\":{\"$type\":\"Tarvolin.Gym.Quests.CurrentQuestModel[], Gym\",\"$values\":[null,"
            + "{\"$type\":\"Tarvolin.Gym.Quests.CurrentQuestModel, Gym\",\"currentQuestId\":\"Q1\",\"context\":1,\"progress\":0.0,"
            + "\"visualProgress\":\"\",\"statistic\":\"\",\"startCounter\":0.0,\"objective\":5.0,\"moneyPrize\":0.0},null]},"
            + "\"gymModels\":{\"$type\":\"" + MAP + "[Tarvolin.Gym.Gym.GymSaveModel, Gym]], mscorlib\","
            + "\"MAIN\":{\"$type\":\"Tarvolin.Gym.Gym.GymSaveModel, Gym\",\"evolution\":0,\"prestigeAmount\":0.0,\"customersServed\":0,"
            + "\"generatorModels\":{\"$type\":\"" + MAP + "[Tarvolin.Gym.Generator.GeneratorSaveModel, Gym]], mscorlib\","
            + "\"RUNNING\":{\"$type\":\"Tarvolin.Gym.Generator.Zone.ZoneSaveModel, Gym\",\"templateId\":\"RUNNING\",\"level\":4,"
            + "\"timeReductionLevel\":0,\"productIndex\":1,\"exercisesBought\":2},"
            + "\"ENTRY1\":{\"$type\":\"Tarvolin.Gym.Generator.GeneratorSaveModel, Gym\",\"templateId\":\"ENTRY1\",\"level\":1,"
            + "\"timeReductionLevel\":0,\"productIndex\":0}},"
            + "\"lockerRoomModel\":{\"$type\":\"Tarvolin.Gym.StoreArea.StoreAreaSaveModel, Gym\",\"templateId\":\"LOCKERS\",\"level\":2},"
            + "\"parkingModel\":{\"$type\":\"Tarvolin.Gym.StoreArea.StoreAreaSaveModel, Gym\",\"templateId\":\"PARKING_BIKE\",\"level\":0},"
            + "\"costMultiplier\":1.0,\"evolutionMultiplier\":1.0,\"areasBuilt\":1,\"zonesBuilt\":1,\"classesBuilt\":0}},"
            + "\"statues\":{\"$type\":\"" + MAP + "[Tarvolin.Gym.Statues.StatueSaveModel, Gym]], mscorlib\"},"
            + "\"seasonBoosters\":{\"$type\":\"" + MAP + "[Tarvolin.Gym.Season.Boosters.SeasonBoosterSaveModel, Gym]], mscorlib\"},"
            + "\"seasonSaleModel\":{\"$type\":\"" + MAP + "[Tarvolin.SeasonSale.SeasonSalePersistentModel, SeasonSale]], mscorlib\","
            + "\"SALE\":{\"$type\":\"Tarvolin.SeasonSale.SeasonSalePersistentModel, SeasonSale\",\"id\":\"SALE\",\"lastPurchaseTimestamp\":7}}}",
            text);
    }

    [Fact]
    public void A_played_save_reads_back_to_the_same_bytes_and_is_stored_as_utf8_without_a_byte_order_mark()
    {
        var text = _fixture.Json.SerializeObject(_fixture.PlayedRoot(500));
        // Saves the model that was read back, not the one first built, so the file on disk has
        // passed through both reader and writer.
        Assert.True(_fixture.System.Save(_fixture.Reader.Read(text, "test")!, false));

        var bytes = File.ReadAllBytes(_fixture.File.MainPath);
        // A UTF-8 byte order mark would put 0xEF here before the brace.
        Assert.Equal((byte)'{', bytes[0]);
        Assert.Equal(text, System.Text.Encoding.UTF8.GetString(bytes));
        Assert.Equal(text, _fixture.Json.SerializeObject(_fixture.Reader.Read(text, "test")));
    }

    [Fact]
    public void Collection_names_written_by_another_runtime_read_the_same()
    {
        var text = _fixture.Json.SerializeObject(SmallRoot());
        // Replaces the assembly name both inside the type arguments and after them, as a runtime
        // with another core library would write it.
        var other = text.Replace("mscorlib", "System.Private.CoreLib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=7cec85d7bea7798e");

        // Serialising again gives the mscorlib names back, so a save read from another runtime is
        // normalised by its next write.
        Assert.Equal(text, _fixture.Json.SerializeObject(_fixture.Reader.Read(other, "test")));
    }

    /// <summary>
    /// The first text of each pair only labels the case. Being a known save type is not enough: the
    /// street record is admitted elsewhere, but must be refused where a marketing record is
    /// declared. The map cases show that type names are checked at every depth, both on entries and
    /// in type arguments.
    /// </summary>
    public static TheoryData<string, string> Unreadable() => new()
    {
        { "a root of another class", "{\"$type\":\"System.Diagnostics.Process, System.Diagnostics.Process\"}" },
        { "another class inside a map", "{\"$type\":\"Tarvolin.Gym.Gym.GymGeneralSaveModel, Gym\",\"gymModels\":{\"$type\":\"" + MAP
            + "[Tarvolin.Gym.Gym.GymSaveModel, Gym]], mscorlib\",\"MAIN\":{\"$type\":\"System.IO.FileInfo, System.IO.FileSystem\",\"fileName\":\"/etc/passwd\"}}}" },
        { "a map of another class", "{\"$type\":\"Tarvolin.Gym.Gym.GymGeneralSaveModel, Gym\",\"statues\":{\"$type\":\"" + MAP
            + "[System.Diagnostics.Process, System]], mscorlib\"}}" },
        { "an admitted record where another is declared", "{\"$type\":\"Tarvolin.Gym.Gym.GymGeneralSaveModel, Gym\",\"marketingModel\":"
            + "{\"$type\":\"Tarvolin.Gym.Street.StreetSaveModel, Gym\"}}" },
        { "a text cut off", "{\"$type\":\"Tarvolin.Gym.Gym.GymGeneralSaveModel, Gym\",\"timestamp\":100,\"statis" },
        { "no JSON", "\u0001\u0002 not a save" },
    };

    /// <summary>
    /// The label is discarded by the test and serves to identify a failing case.
    /// </summary>
    [Theory]
    [MemberData(nameof(Unreadable))]
    public void A_text_that_names_a_type_outside_the_save_or_does_not_parse_reads_as_nothing(string _, string text) =>
        Assert.Null(_fixture.Reader.Read(text, "test"));

    [Fact]
    public void A_save_of_the_older_single_gym_layout_loads_as_the_main_gym_with_its_money_and_the_missing_generators()
    {
        // In this layout the gym is the root itself and holds the timestamp, statistics and
        // currency. Money is a plain number instead of a map by gym, and there is a single street
        // generator.
        const string OLD = "{\"$type\":\"Tarvolin.Gym.Gym.GymSaveModel, Gym\",\"evolution\":2,\"timestamp\":50,\"marketType\":1,"
            + "\"competitionBoosterId\":\"\",\"statistics\":{\"$type\":\"" + MAP + "[System.Double, mscorlib]], mscorlib\",\"REACH_MONEY\":9.0},"
            + "\"generatorModels\":{\"$type\":\"" + MAP + "[Tarvolin.Gym.Generator.GeneratorSaveModel, Gym]], mscorlib\","
            + "\"RUNNING\":{\"$type\":\"Tarvolin.Gym.Generator.Zone.ZoneSaveModel, Gym\",\"templateId\":\"RUNNING\",\"level\":5,\"exercisesBought\":3},"
            + "\"ENTRY1\":{\"$type\":\"Tarvolin.Gym.Generator.GeneratorSaveModel, Gym\",\"templateId\":\"ENTRY1\",\"level\":2}},"
            + "\"streetGeneratorModel\":{\"$type\":\"Tarvolin.Gym.Street.StreetSaveModel, Gym\",\"templateId\":\"WALK\",\"level\":3},"
            + "\"currencyModel\":{\"$type\":\"Tarvolin.Gym.Currency.CurrencySaveModel, Gym\",\"money\":77.0,\"moneyPending\":3.0},"
            + "\"costMultiplier\":1.0,\"evolutionMultiplier\":4.0,\"areasBuilt\":1,\"zonesBuilt\":1,\"classesBuilt\":0}";

        var root = _fixture.Reader.Read(OLD, "test")!;

        var main = Assert.Single(root.gymModels).Value;
        // Validity needs a money amount under "MAIN", so this fails if the old plain number was
        // not moved into the map.
        Assert.True(SaveValidity.IsValid(root));
        // The text has no prestigeAmount, so 0 is the default, while evolution and its multiplier
        // are carried over.
        Assert.Equal((2, 0d, 4d), (main.evolution, main.prestigeAmount, main.evolutionMultiplier));
        // The text stores two generators; the reader adds the others known to the static data.
        // Sorting both sides leaves the order of the maps out of the comparison.
        Assert.Equal(_fixture.Data.GetGenerators().Keys.OrderBy(k => k), main.generatorModels.Keys.OrderBy(k => k));
        Assert.Equal(3, Assert.IsType<ZoneSaveModel>(main.generatorModels["RUNNING"]).exercisesBought);
        // IsType demands the exact class: the entry was stored under the base type name, but must
        // come back as the entry record.
        Assert.IsType<EntrySaveModel>(main.generatorModels["ENTRY1"]);
        Assert.Equal(77d, root.currencyModel.money["MAIN"]);
        Assert.Equal(3d, root.currencyModel.moneyPending["MAIN"]);
        // The old layout has no lifetime money, and none is made up from the current amount.
        Assert.Empty(root.currencyModel.lifetimeMoney);
        // The single street generator of the old layout becomes the entry of the main gym.
        Assert.Equal(3, root.streetGeneratorModels["MAIN"].level);
        Assert.Equal((50, 9d), (root.timestamp, root.statistics["REACH_MONEY"]));
    }
}
