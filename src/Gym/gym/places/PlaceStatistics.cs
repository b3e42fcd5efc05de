namespace Tarvolin.Gym.Places;

/// <summary>The prefixes of the statistics the places keep, followed by the place's id.</summary>
public static class PlaceStatistics
{
    /// <summary>Customers a place has served.</summary>
    public const string ATTENDED_CUSTOMERS = "ATTENDEDCUSTOMERS_";

    /// <summary>Machines or class places an area has.</summary>
    public const string BUILD_MACHINE = "BUILD_MACHINE_";

    /// <summary>A slot area's level + 1.</summary>
    public const string REACH_LEVEL = "REACHLEVEL_";
}
