using Newtonsoft.Json;
using Tarvolin.Template;

namespace Tarvolin.Gym.Save;

/// <summary>One active quest slot: the quest in it, the statistic that measures it and the progress shown.</summary>
public sealed class CurrentQuestModel
{
    /// <summary>The id of an empty record.</summary>
    public const string NO_QUEST = "-1";

    /// <summary>The quest's dynamic-data id (not its definition id).</summary>
    public string currentQuestId = NO_QUEST;
    public Quest.EContext context;
    /// <summary>0 to 1; 1 means done.</summary>
    public double progress;
    /// <summary>Current value, a slash, total.</summary>
    public string visualProgress = "";
    /// <summary>The gym statistic that measures the quest (its first goal's parameter).</summary>
    public string statistic = "";
    /// <summary>The statistic's value when counting started (0 unless the context is QUEST).</summary>
    public double startCounter;
    /// <summary>The statistic's value at which the quest is done.</summary>
    public double objective;
    /// <summary>The first reward's amount when it is "gold", else 0.</summary>
    public double moneyPrize;

    /// <summary>
    /// The current value and total <see cref="visualProgress"/> was last written from, so that a refresh with the same
    /// numbers writes no new text; not part of the record, so a loaded slot writes its text afresh.
    /// </summary>
    [JsonIgnore]
    public double shownCurrent = double.NaN;
    [JsonIgnore]
    public double shownTotal = double.NaN;

    /// <summary>What is left to reach, at least 1; derived, so not part of the record.</summary>
    [JsonIgnore]
    public double VisualObjective => Math.Max(1d, objective - startCounter);
}
