/*
 * Joins a quest's fixed definition, Template, with its changing server state, Data; both are held
 * by reference, so the setters write straight into the server record. The constructor copies the
 * goal checks and parses the contexts once, while the other values are read from the two records
 * at each access. Index i stands for the same goal across the check, context, parameter, value and
 * progress getters, which all go through At for their fallback.
 */
namespace Tarvolin.Template;

/// <summary>
/// The live model of one of the user's quests: its definition joined with its server record. Every accessor of an
/// index answers a neutral value out of range ("none", 0, empty), so a short definition never throws.
/// </summary>
public class Quest
{
    /// <summary>Where a goal's statistic is counted from.</summary>
    public enum EContext
    {
        NONE = 0,
        GLOBAL = 1,
        LOCAL = 2,
        QUEST = 3,
    }

    public const string NONE = "none";

    public Quest(QuestStaticModel template, QuestDynamicModel data)
    {
        Template = template;
        Data = data;
        // Both goal arrays must be non-null here, since ToArray and Select throw on null, whereas
        // At tolerates it. Later edits to the template's goals do not reach these copies.
        GoalCheck = template.goal_check.ToArray();
        GoalContext = template.goal_context.Select(ParseContext).ToArray();
    }

    public QuestStaticModel Template { get; }
    public QuestDynamicModel Data { get; }
    public string[] GoalCheck { get; }
    public EContext[] GoalContext { get; }

    public string Id
    {
        get => Data.id;
        set => Data.id = value;
    }

    public bool IsCompleted
    {
        get => Data.is_completed;
        set => Data.is_completed = value;
    }

    public bool IsClaimed
    {
        get => Data.is_claimed;
        set => Data.is_claimed = value;
    }

    public int StartTime
    {
        get => Data.start_time;
        set => Data.start_time = value;
    }

    public bool GetIsServerQuest => Template.resolved_at_server;
    public bool IsCheckedInServer => Template.resolved_at_server;
    public bool IsCheckedInClient => !Template.resolved_at_server;
    public int ChecksCount => GoalCheck.Length;
    /// <summary>
    /// The resource array alone sets the count: with two resources and one amount this is 2, and
    /// the amount at index 1 reads 0.
    /// </summary>
    public int RewardsCount => Template.reward_resource.Length;
    public string RewardGachaId => Template.reward_gacha;
    public string RewardChestId => Template.reward_chest;
    public bool HasRewardGacha => !string.IsNullOrEmpty(Template.reward_gacha) && Template.reward_gacha != NONE;
    public string DefinitionKey => Template.id + "_DEFINITION";

    public string GetCheckType(int i) => At(GoalCheck, i, NONE);
    public EContext GetContext(int i) => At(GoalContext, i, EContext.NONE);
    public string GetParameter(int i) => At(Template.goal_parameter, i, string.Empty);
    public int GetTargetValue(int i) => At(Template.goal_value, i, 0);
    public int GetInitialValue(int i) => At(Data.goal_start_amount, i, 0);
    public float GetProgress(int i) => At(Data.progress, i, 0f);
    public string GetVisualProgress(int i) => At(Data.visual_progress, i, string.Empty);
    public string GetResourceRewardId(int i) => At(Template.reward_resource, i, NONE);
    public int GetResourceRewardAmount(int i) => At(Template.reward_amount, i, 0);

    private static T At<T>(T[]? values, int i, T fallback) => values is not null && i >= 0 && i < values.Length ? values[i] : fallback;

    /// <summary>
    /// Case matters, so "local" gives NONE. TryParse also accepts numbers: "2" gives LOCAL, while
    /// "7" parses but fails IsDefined and gives NONE.
    /// </summary>
    private static EContext ParseContext(string text) =>
        Enum.TryParse(text, ignoreCase: false, out EContext context) && Enum.IsDefined(context) ? context : EContext.NONE;
}
