/*
 * Times the save round trip on a large, fixed game state. Setup loads the bundle into a temporary
 * folder of its own, builds the state with LateGame and writes it once, so that Read has a main
 * file to work on. Write then serialises and stores the same root again and again, and Read loads
 * and parses the stored text. Cleanup removes the folder with everything in it.
 */
using SeasonSale;
using System.Security.Cryptography;
using System.Text;
using BenchmarkDotNet.Attributes;
using Platform.Resources;
using Tarvolin.Core.Data;
using Tarvolin.Core.Json;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Save;
using Tarvolin.Services.Analytics;
using Tarvolin.Template.Social;

namespace Benchmarks.Gym;

/// <summary>
/// Writes and reads a late-game save (every generator of both gyms built high, a full statistics table,
/// quests, elites, statues and boosters) through the real file: targets under 10 ms each and under 200 KB.
/// The size is printed at set-up.
/// </summary>
[MemoryDiagnoser]
public class SaveFileBenchmark
{
    private string _folder = "";
    private SaveFile _file = null!;
    private FullTypeJsonSystem _json = null!;
    private SaveTextReader _reader = null!;
    private GymGeneralSaveModel _root = null!;

    [GlobalSetup]
    public void Setup()
    {
        // A new GUID in the name keeps runs apart, so a parallel or aborted run can't share files
        // with this one, and Cleanup can delete the whole folder.
        _folder = Path.Combine(Path.GetTempPath(), "gym-save-bench-" + Guid.NewGuid().ToString("N"));
        // The analytics sink is given the same folder, so Cleanup takes its output away too.
        var data = LoadBundle(_folder);
        _json = new FullTypeJsonSystem(new SaveTypeBinder());
        _reader = new SaveTextReader(_json, data);
        _file = new SaveFile(_folder, SaveSystem.SAVE_DATA_NAME);
        // The static model fills both parameters of the record factory.
        _root = LateGame(new SaveRecordFactory(data, data));
        var text = _json.SerializeObject(_root);
        _file.Write(text);
        _file.MarkMainGood();
        // Counts encoded bytes, not characters: 204,800 bytes print as 200.0 KB.
        Console.WriteLine($"// late-game save: {Encoding.UTF8.GetByteCount(text) / 1024.0:F1} KB");
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_folder, true);

    /// <summary>
    /// The measured time includes turning the model into text as well as the file write.
    /// </summary>
    [Benchmark]
    public bool Write() => _file.Write(_json.SerializeObject(_root));

    /// <summary>
    /// Covers both reading the file and building the model from its text; the returned model keeps
    /// the work from being optimised away.
    /// </summary>
    [Benchmark]
    public GymGeneralSaveModel? Read() => _reader.Read(_file.ReadMain(), "bench");

    private static GymGeneralSaveModel LateGame(SaveRecordFactory records)
    {
        var root = records.CreateNewGame();
        root.timestamp = 1_800_000_000;
        // Added before the loops below, so the season gym gets the same high levels and money
        // entries as the main gym.
        root.gymModels["SEASON"] = records.CreateSeasonGym("WINTER");
        foreach (var gym in root.gymModels.Values)
        {
            foreach (var generator in gym.generatorModels.Values)
            {
                generator.level = 250;
                generator.timeReductionLevel = 5;
                generator.productIndex = 4;
            }
            gym.evolution = 6;
            gym.prestigeAmount = 12345.678;
            gym.customersServed = 987654;
        }
        // The currency tables are keyed by gym id, so the keys of gymModels give each gym one
        // entry in all four.
        foreach (var gym in root.gymModels.Keys)
        {
            root.currencyModel.money[gym] = 1.234e30;
            root.currencyModel.moneyPending[gym] = 5.6e12;
            root.currencyModel.accumulatedMoney[gym] = 7.8e31;
            root.currencyModel.lifetimeMoney[gym] = 9.1e32;
        }
        // Fills the table with 400 distinct keys; the values run from 0 to 399 * 1234.5 =
        // 492,565.5, so their text lengths vary as well.
        for (var i = 0; i < 400; i++) root.statistics["ATTENDEDCUSTOMERS_GENERATOR_" + i] = i * 1234.5;
        for (var i = 0; i < 3; i++) root.activeQuests[i] = new CurrentQuestModel { currentQuestId = "Q" + i, statistic = "REACH_MONEY", objective = 1e9 };
        for (var i = 0; i < 20; i++) root.eliteModels["ELITE_" + i] = new EliteSaveModel { trainingAvailable = 3 };
        // The times are set around root.timestamp: a statue boost starts 1,000 before it, a
        // booster below ends 100,000 after it, and a sale purchase lies 1,000,000 before it.
        for (var i = 0; i < 10; i++) root.statues["STATUE_" + i] = new StatueSaveModel { boostStartTimestamp = 1_799_999_000 };
        for (var i = 0; i < 10; i++) root.seasonBoosters["BOOST_" + i] = new SeasonBoosterSaveModel { id = "BOOST_" + i, endTimestamp = 1_800_100_000 };
        for (var i = 0; i < 10; i++) root.seasonSaleModel["SALE_" + i] = new SeasonSalePersistentModel { id = "SALE_" + i, lastPurchaseTimestamp = 1_799_000_000 };
        return root;
    }

    private static GymGameStaticModel LoadBundle(string folder)
    {
        var content = new ResourceFolder(ResourceFolder.Locate());
        var model = new GymGameStaticModel(new JsonSystem(new ClanMemberJsonCreationConverter(new ClanMemberFactory())), new Md5Digest(),
            new GameAnalyticsProvider(new JsonLinesAnalyticsSink(folder, JsonLinesAnalyticsSink.DEFAULT_SERVICE), new AnalyticsSettings()), new MemoryTextPreferences(), new ResourceFolderTexts(content), new MemoryGameDataCache());
        var path = Directory.GetFiles(Path.Combine(content.Root, "data_bundles"), "*.json").Single();
        const string NAME = "gamedata";
        // The extra 1 skips the hyphen after the name: 8 + 1 = 9 characters are cut from
        // gamedata-1a2b, leaving 1a2b.
        var crc = Path.GetFileNameWithoutExtension(path)[(NAME.Length + 1)..];
        if (!model.UseBundleInCache(new Target(model), NAME, crc))
            throw new InvalidOperationException("The built-in bundle could not be used");
        return model;
    }

    private sealed class Target(GymGameStaticModel model)
    {
        public GymGameStaticModel gameData = model;
    }

    private sealed class Md5Digest : IStaticDataDigest
    {
        public string Md5(string sourceString) => Convert.ToHexString(MD5.HashData(Encoding.UTF8.GetBytes(sourceString))).ToLowerInvariant();
    }
}
