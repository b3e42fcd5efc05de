using BenchmarkDotNet.Attributes;
using Platform.Diagnostics;
using Tarvolin.Core.Json;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Evolution;
using Tarvolin.Gym.Models;
using Tarvolin.Progression.Quests;
using Tarvolin.Server;
using Tarvolin.Template;
using Tarvolin.Template.Social;
using Tarvolin.Template.Warehouses;

namespace Benchmarks.Gym;

/// <summary>
/// What every change of a gym statistic costs the quests: the three slots of the bundle's first quests of three
/// kinds (a zone's level, customers at a desk, money earned) refreshed after a change of a statistic no slot reads,
/// and after one that moves the money quest's numbers.
/// </summary>
[MemoryDiagnoser]
public class QuestRefreshBenchmark
{
    private static readonly string[] QUESTS = ["Q01_RUNNING_5", "Q03_ENTRY_50", "Q06_EARN_2K"];
    private GymGeneralModel _general = null!;
    private QuestController _quests = null!;

    [GlobalSetup]
    public void Setup()
    {
        EngineLog.Enabled = false;
        var data = BenchBundle.Load();
        var dynamic = new GymGameDynamicModel(new JsonSystem(new ClanMemberJsonCreationConverter(new ClanMemberFactory())));
        foreach (var templateId in QUESTS)
            dynamic.SetQuest("QUESTS." + templateId, new QuestDynamicModel { id = "QUESTS." + templateId, template_id = templateId });
        var quests = new QuestsWarehouse();
        _general = new GymGeneralModel();
        _quests = new QuestController(new Source(_general), data, dynamic, quests, new QuestsGroupsWarehouse(quests), new CallFactory());
        _quests.Init();
    }

    [Benchmark]
    public void StatisticNoSlotReads()
    {
        _general.statistics["TRUCKS_COLLECTED"] = _general.statistics.GetValueOrDefault("TRUCKS_COLLECTED") + 1d;
        _quests.RefreshActiveQuestsProgress();
    }

    [Benchmark]
    public void StatisticTheMoneyQuestReads()
    {
        // Wraps below the quest's 2,000 so its text keeps moving.
        _general.statistics["REACH_MONEY"] = (_general.statistics.GetValueOrDefault("REACH_MONEY") + 1d) % 1_999d;
        _quests.RefreshActiveQuestsProgress();
    }

    private sealed class Source(GymGeneralModel general) : IGymGeneralModelSource
    {
        public GymGeneralModel? General => general;
    }
}
