using System.Globalization;
using Platform.Storage;

namespace Tarvolin.Gym.Save;

/// <summary>
/// The progress goals' ids, and the evolution last reached, kept in the preferences under
/// "PROGRESS_GOAL_CURRENT_EVOLUTION" (-1 when never stored) for the attribution reports.
/// </summary>
public sealed class ProgressGoalsUtils
{
    public const string START_GOAL_ID = "_START";
    public const string INITIAL_TUTORIAL_COMPLETED_ID = "GYM_0000_TUTORIAL";
    public const string CURRENT_EVOLUTION_KEY_ID = "PROGRESS_GOAL_CURRENT_EVOLUTION";
    private const string EVOLUTION_PREFIX = "GYM_";

    private readonly PreferencesStore _preferences;

    public ProgressGoalsUtils(PreferencesStore preferences) => _preferences = preferences;

    public void SetCurrentProgressGoal(int evolution) => _preferences.SetInt(CURRENT_EVOLUTION_KEY_ID, evolution);

    /// <summary>The goal id of the stored evolution; empty when none is stored.</summary>
    public string GetCurrentProgressGoalID()
    {
        var evolution = _preferences.GetInt(CURRENT_EVOLUTION_KEY_ID, -1);
        return evolution < 0 ? "" : CreateProgressGoalID(evolution);
    }

    /// <summary>"GYM_" and the index in at least four digits (a negative index keeps its sign before them).</summary>
    public static string CreateProgressGoalID(int evolution) =>
        EVOLUTION_PREFIX + evolution.ToString("D4", CultureInfo.InvariantCulture);

    public static string GetStartProgressGoalID() => START_GOAL_ID;

    public static string GetTutorialProgressGoalID() => INITIAL_TUTORIAL_COMPLETED_ID;
}
