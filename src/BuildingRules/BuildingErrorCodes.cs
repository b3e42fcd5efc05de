namespace BuildingRules;

/// <summary>
/// The result codes of the building rules, numbered as in the game server's error-code table, so the
/// game and the reference server read an operation's code the same way.
/// </summary>
public static class BuildingErrorCodes
{
    public const int BuildingsNone = 200;
    public const int BuildingsNoResources = 201;
    public const int BuildingsInvalidOperation = 202;
    public const int BuildingsInvalidDefinition = 203;
    public const int BuildingsMainBuildingMissing = 204;
    public const int BuildingsInvalidMainBuildingLevel = 205;
    public const int BuildingsMaxQuantityReached = 206;
    public const int BuildingsMaxLevelReached = 207;
    public const int BuildingsInvalidTemplateId = 211;
    public const int BuildingsNoProduction = 212;
    public const int BuildingsInvalidInstanceId = 213;
    public const int BuildingsInvalidId = 214;
    public const int BuildingUsedId = 215;
    public const int BuildingStateInvalid = 216;
    public const int BuildingsWorkerNotAvailable = 217;
    public const int BuildingsMaxWorkersUsed = 218;
}
