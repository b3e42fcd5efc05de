using Gym.Tests.Server.Support;
using Tarvolin.Gym.Evolution;
using Tarvolin.Gym.Models;
using Tarvolin.Progression.Quests;
using Tarvolin.Template;
using Tarvolin.Template.Warehouses;
using Tarvolin.Server;

namespace Gym.Tests.Progression.Quests;

/// <summary>
/// The quest controller over the server connection's real services with a fake network: a line of quest
/// definitions in the static data, the user's quests in the dynamic data, the warehouses kept by the template's
/// quest system, and a general model whose statistics the test sets.
/// </summary>
public sealed class QuestRig : IDisposable
{
    public QuestRig(int definitions = 10)
    {
        Groups = new QuestsGroupsWarehouse(Quests);
        Rig.Settings.session = "S1";
        for (var i = 0; i < definitions; i++)
            Rig.StaticData.SetQuest(TemplateId(i), Definition(TemplateId(i), "STAT_" + i, "GLOBAL", 10, i % 2 == 0 ? "gems" : "gold", 5 + i));
        Rig.StaticData.SetQuestGroup(QuestConstants.GAME_QUEST_GROUP, new QuestGroupStaticModel
        {
            id = QuestConstants.GAME_QUEST_GROUP,
            quests = Enumerable.Range(0, definitions).Select(TemplateId).ToList(),
        });
        QuestsSystem = new QuestsSystem(Quests, Groups, Rig.DynamicData, Rig.StaticData, Rig.Bus, Rig.Get<Tarvolin.Core.Data.GameSettings>(), Rig.Calls, Rig.Analytics);
        Controller = new QuestController(Source, Rig.StaticData, Rig.DynamicData, Quests, Groups, Rig.Calls, Rig.Analytics);
    }

    public ServerRig Rig { get; } = new();
    public QuestsWarehouse Quests { get; } = new();
    public QuestsGroupsWarehouse Groups { get; }
    public QuestsSystem QuestsSystem { get; }
    public QuestController Controller { get; }
    public GymGeneralModel General { get; } = new();
    private ModelSource Source => new(General);

    public static string TemplateId(int index) => "Q" + index.ToString("D2");

    public static string QuestId(int index) => "QUESTS." + TemplateId(index);

    public static QuestStaticModel Definition(string id, string statistic, string context, int value, string reward, int amount) => new()
    {
        id = id,
        description = "QUEST_" + id,
        goal_check = ["CHECK_STATISTIC"],
        goal_context = [context],
        goal_parameter = [statistic],
        goal_value = [value],
        reward_resource = [reward],
        reward_amount = [amount],
    };

    /// <summary>Gives the user the quests of these definition indices (in this order) and the group listing them, then the warehouses.</summary>
    public void GiveQuests(params int[] indices)
    {
        foreach (var index in indices)
            Rig.DynamicData.SetQuest(QuestId(index), new QuestDynamicModel { id = QuestId(index), template_id = TemplateId(index) });
        Rig.DynamicData.SetQuestsGroup(QuestConstants.GAME_QUEST_GROUP, new QuestGroupDynamicModel
        {
            id = QuestConstants.GAME_QUEST_GROUP,
            template_id = QuestConstants.GAME_QUEST_GROUP,
            quests = indices.Select(QuestId).ToList(),
        });
        QuestsSystem.AddNewQuestsToWarehouses();
    }

    /// <summary>The "dynamicData" of a reply that lists these quests.</summary>
    public static string DynamicDataJson(params int[] indices)
    {
        var quests = string.Join(",", indices.Select(i => $"\"{QuestId(i)}\":{{\"id\":\"{QuestId(i)}\",\"template_id\":\"{TemplateId(i)}\",\"is_claimed\":false,\"is_completed\":false}}"));
        var ids = string.Join(",", indices.Select(i => $"\"{QuestId(i)}\""));
        return $"{{\"quests\":{{{quests}}},\"questGroups\":{{\"QUESTS\":{{\"id\":\"QUESTS\",\"template_id\":\"QUESTS\",\"quests\":[{ids}]}}}}}}";
    }

    public FakeRequest NextRequest()
    {
        Assert.True(Rig.RunUntil(() => Rig.Network.Pending.Any()), "no request was sent");
        return Rig.Network.Pending.First();
    }

    /// <summary>Answers the pending request and runs frames until the call has ended.</summary>
    public void Answer(string reply, Func<bool> ended)
    {
        NextRequest().Answer(reply);
        Assert.True(Rig.RunUntil(ended), "the call did not end");
    }

    public void Dispose() => Rig.Dispose();

    private sealed class ModelSource(GymGeneralModel general) : IGymGeneralModelSource
    {
        public GymGeneralModel? General => general;
    }
}
