namespace Tarvolin.Progression.Quests;

/// <summary>The game's quest group, the money reward's resource and the names of the gym statistics a quest can measure.</summary>
public static class QuestConstants
{
    public const string GAME_QUEST_GROUP = "QUESTS";
    public const string MONEY_RESOURCE = "gold";
    public const string BUILD_PREFIX = "BUILD_";
    public const string REACHLEVEL_PREFIX = "REACHLEVEL_";
    /// <summary>Declared for the quest data; nothing keeps it.</summary>
    public const string REACHPARKING_LEVEL = "REACHPARKING_LEVEL";
    public const string ATTENDED_CUSTOMERS_PREFIX = "ATTENDEDCUSTOMERS_";
    public const string TRUCKS_COLLECTED = "TRUCKS_COLLECTED";
    public const string REACH_EVOLUTION = "REACH_EVOLUTION";
    public const string REACH_MONEY = "REACH_MONEY";
    public const string BUILD_MACHINE_PREFIX = "BUILD_MACHINE_";
    public const string STREET_LEVEL = "IMPROVE_MARKETING";

    /// <summary>"BUILD_" + the generator id: +1 each time it is built.</summary>
    public static string GetBuildStatistic(string id) => BUILD_PREFIX + id;

    /// <summary>"REACHLEVEL_" + the generator or slot area id: its level.</summary>
    public static string GetReachLevelStatistic(string id) => REACHLEVEL_PREFIX + id;

    /// <summary>"ATTENDEDCUSTOMERS_" + the place id: customers who started being served there.</summary>
    public static string GetAttendedCustomerStatistic(string id) => ATTENDED_CUSTOMERS_PREFIX + id;

    /// <summary>"BUILD_MACHINE_" + the zone or class id: its total number of spots.</summary>
    public static string GetBuildMachineStatistic(string id) => BUILD_MACHINE_PREFIX + id;
}
