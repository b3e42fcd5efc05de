namespace Tarvolin.Services.Analytics.Attribution;

/// <summary>The game's current goal: the progress goal of the main gym's evolution ("GYM_0003"), empty before the first.</summary>
public sealed class GymAppsFlyerProgressCollector(Func<string> currentGoal) : IAppsFlyerProgressCollector
{
    public string GetCurrentGoal() => currentGoal() ?? "";
}
