using Newtonsoft.Json;

namespace Tarvolin.Gym.Save;

/// <summary>One quest slot's quest and its progress.</summary>
public sealed class CurrentQuestModel
{
    /// <summary>Where a quest's statistic is counted.</summary>
    public enum eContext
    {
        NONE = 0,
        GLOBAL = 1,
        LOCAL = 2,
        QUEST = 3,
    }

    public string currentQuestId = "-1";
    public eContext context;
    public double progress;
    public string visualProgress = "";
    public string statistic = "";
    public double startCounter;
    public double objective;
    public double moneyPrize;

    /// <summary>What is left to reach, at least 1; derived, so not part of the record.</summary>
    [JsonIgnore]
    public double VisualObjective => Math.Max(1d, objective - startCounter);
}
