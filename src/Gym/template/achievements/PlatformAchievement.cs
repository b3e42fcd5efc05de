namespace Tarvolin.Frameworks.Achievements.Model;

/// <summary>One of the user's achievements as the platform's achievement service reports it.</summary>
public sealed record PlatformAchievement(string id, bool completed, double percentCompleted);
