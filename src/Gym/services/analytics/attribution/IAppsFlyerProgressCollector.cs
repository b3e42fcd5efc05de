namespace Tarvolin.Services.Analytics.Attribution;

/// <summary>The player's current goal in the attribution custom data.</summary>
public interface IAppsFlyerProgressCollector
{
    string GetCurrentGoal();
}
