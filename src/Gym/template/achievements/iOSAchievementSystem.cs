using Tarvolin.Core.Messaging;
using Tarvolin.Frameworks.Achievements.Model;

namespace Tarvolin.Frameworks.Achievements.Systems;

/// <summary>
/// The achievement system over a service that keeps percentages: progress adds its points to the
/// percentage last loaded and reports the sum (at most 100), since the service takes the number it is
/// given as the new percentage.
/// </summary>
public sealed class iOSAchievementSystem(IAchievementsContainer achievementsContainer, IMessageBus messageBus, IPlatformAchievements platform)
    : AchievementSystem(achievementsContainer, messageBus, platform)
{
    protected override void SendProgress(string id, string nativeId, int progressDelta, Action<bool> onReported) =>
        Platform.ReportProgress(nativeId, Math.Min(COMPLETE, GetProgress(id) + progressDelta), onReported);
}
