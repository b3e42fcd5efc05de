using Tarvolin.Core.Messaging;
using Tarvolin.Frameworks.Achievements.Model;

namespace Tarvolin.Frameworks.Achievements.Systems;

/// <summary>The achievement system over the games service: progress is a number of steps added to the achievement.</summary>
public sealed class AndroidAchievementSystem(IAchievementsContainer achievementsContainer, IMessageBus messageBus, IPlatformAchievements platform)
    : AchievementSystem(achievementsContainer, messageBus, platform)
{
    protected override void SendProgress(string id, string nativeId, int progressDelta, Action<bool> onReported) =>
        Platform.IncrementAchievement(nativeId, progressDelta, onReported);
}
