namespace BuildingRules;

/// <summary>
/// Where the building rules write their warnings and errors. The rules are shared by the game and
/// the reference server, which each log in their own way; until one is given nothing is written.
/// </summary>
public interface IBuildingsLog
{
    void LogWarning(string message);

    void LogError(string message);
}

/// <summary>The log of rules that were given none: it writes nothing.</summary>
public sealed class SilentBuildingsLog : IBuildingsLog
{
    public void LogWarning(string message) { }

    public void LogError(string message) { }
}
