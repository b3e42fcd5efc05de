using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Models;
using Tarvolin.Template;

namespace Gym.Tests.Gym.Economy;

/// <summary>
/// The game's quest line as the greedy player meets it: three quests at a time in the line's order, each
/// claimed the second its goal is met; a claimed quest's slot takes the next one. Goals counted from the
/// quest's start ("QUEST" context) start from what the gym had then.
/// </summary>
public sealed class FirstHourQuests
{
    public const string GOLD = "gold";
    public const string GEMS = "gems";
    private const string GROUP = "QUESTS";
    private const int SLOTS = 3;

    private readonly Queue<QuestStaticModel> _next;
    private readonly List<(QuestStaticModel Quest, double StartAmount, int StartSecond)> _active = new();

    public FirstHourQuests(GymGameStaticModel data)
    {
        var line = data.GetQuestGroup(GROUP)?.quests ?? [];
        _next = new Queue<QuestStaticModel>(line.Select(id => data.GetQuest(id)).OfType<QuestStaticModel>());
    }

    /// <summary>Each claim: the quest, the second it came up, the second it was claimed, its reward and the income per minute of that second.</summary>
    public List<(string Id, string Goal, int StartSecond, int Second, string Reward, double Amount, double IncomePerMinute)> Claims { get; } = new();

    /// <summary>The street level an active quest asks for; 0 when none does.</summary>
    public int StreetLevelAsked => _active.Where(a => Parameter(a.Quest) == "IMPROVE_MARKETING").Select(a => a.Quest.goal_value[0]).DefaultIfEmpty(0).Max();

    /// <summary>Whether an active quest asks to build or level the generator.</summary>
    public bool Asks(string generatorId) =>
        _active.Any(a => Parameter(a.Quest) == "BUILD_" + generatorId || Parameter(a.Quest) == "REACHLEVEL_" + generatorId);

    /// <summary>Fills the slots, then claims every quest whose goal <paramref name="measure"/> meets; the gold and the gems to pay.</summary>
    public (double Gold, int Gems) ClaimCompleted(Func<string, double> measure, int second, double incomePerMinute)
    {
        Fill(measure, second);
        var gold = 0d;
        var gems = 0;
        for (var i = _active.Count - 1; i >= 0; i--)
        {
            var (quest, start, startSecond) = _active[i];
            var value = measure(Parameter(quest)) - (quest.goal_context.FirstOrDefault() == "QUEST" ? start : 0d);
            if (value < quest.goal_value[0]) continue;
            _active.RemoveAt(i);
            var reward = quest.reward_resource.FirstOrDefault() ?? "";
            var amount = quest.reward_amount.FirstOrDefault();
            Claims.Add((quest.id, Parameter(quest), startSecond, second, reward, amount, incomePerMinute));
            if (reward == GOLD) gold += amount;
            else if (reward == GEMS) gems += (int)amount;
        }
        Fill(measure, second);
        return (gold, gems);
    }

    private void Fill(Func<string, double> measure, int second)
    {
        while (_active.Count < SLOTS && _next.Count > 0)
        {
            var quest = _next.Dequeue();
            _active.Add((quest, measure(Parameter(quest)), second));
        }
    }

    private static string Parameter(QuestStaticModel quest) => quest.goal_parameter.FirstOrDefault() ?? "";
}
