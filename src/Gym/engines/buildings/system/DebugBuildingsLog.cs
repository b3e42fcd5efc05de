using BuildingRules;

namespace Tarvolin.Engines.Buildings;

/// <summary>The building rules' log in the game: the game's logging facade.</summary>
public sealed class DebugBuildingsLog : IBuildingsLog
{
    public void LogWarning(string message) => Debug.LogWarning(message);

    public void LogError(string message) => Debug.LogError(message);
}
