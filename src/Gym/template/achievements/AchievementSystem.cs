using Tarvolin.Core.Messaging;
using Tarvolin.Frameworks.Achievements.Events;
using Tarvolin.Frameworks.Achievements.Model;

namespace Tarvolin.Frameworks.Achievements.Systems;

/// <summary>
/// What both platforms' achievement systems share: names translated into platform ids, the user's
/// achievements as last loaded, confirmed changes announced on the bus and followed by a reload. The
/// platforms differ only in how progress is sent.
/// </summary>
public abstract class AchievementSystem : IAchievementSystem
{
    public const double COMPLETE = 100.0;

    private readonly IAchievementsContainer _achievementsContainer;
    private readonly IMessageBus _messageBus;
    private readonly IPlatformAchievements _platform;
    private List<PlatformAchievement>? _achievements;

    protected AchievementSystem(IAchievementsContainer achievementsContainer, IMessageBus messageBus, IPlatformAchievements platform)
    {
        _achievementsContainer = achievementsContainer;
        _messageBus = messageBus;
        _platform = platform;
    }

    protected IPlatformAchievements Platform => _platform;

    public void Initialize() => Refresh(null);

    public PlatformAchievement? FindAchievement(string id)
    {
        if (!_platform.IsSignedIn || string.IsNullOrEmpty(id))
            return null;
        string native = _achievementsContainer.GetAchivementNativeId(id);
        if (string.IsNullOrEmpty(native) || _achievements is null)
            return null;
        return _achievements.FirstOrDefault(achievement => string.Equals(achievement.id, native, StringComparison.Ordinal));
    }

    public bool IsUnlocked(string id) => _platform.IsSignedIn && FindAchievement(id) is { completed: true };

    public double GetProgress(string id) => _platform.IsSignedIn && FindAchievement(id) is { } achievement ? achievement.percentCompleted : 0;

    public bool Unlock(string id)
    {
        if (NativeIdOf(id) is not { } native)
            return false;
        _platform.ReportProgress(native, COMPLETE, succeeded =>
        {
            if (!succeeded)
                return;
            _messageBus.Notify(new AchievementUnlockedEvent(id, native));
            Refresh(null);
        });
        return true;
    }

    /// <summary>
    /// Sends the progress; once confirmed, the reload's follow-up unlocks an achievement at 100 % or
    /// more, one already complete included (which is then announced again).
    /// </summary>
    public bool AddProgress(string id, int progressDelta)
    {
        if (NativeIdOf(id) is not { } native)
            return false;
        SendProgress(id, native, progressDelta, succeeded =>
        {
            if (!succeeded)
                return;
            _messageBus.Notify(new AchievementProgressUpdatedEvent(id, native, progressDelta));
            Refresh(() =>
            {
                if (GetProgress(id) >= COMPLETE)
                    Unlock(id);
            });
        });
        return true;
    }

    /// <summary>Sends a progress report of the platform's kind for the achievement.</summary>
    protected abstract void SendProgress(string id, string nativeId, int progressDelta, Action<bool> onReported);

    private string? NativeIdOf(string id)
    {
        if (!_platform.IsSignedIn || string.IsNullOrEmpty(id))
            return null;
        string native = _achievementsContainer.GetAchivementNativeId(id);
        return string.IsNullOrEmpty(native) ? null : native;
    }

    /// <summary>Reloads the list; a load without a list keeps the old one and drops the follow-up.</summary>
    private void Refresh(Action? followUp)
    {
        if (!_platform.IsSignedIn)
            return;
        _platform.LoadAchievements(loaded =>
        {
            if (loaded is null)
                return;
            _achievements = loaded.ToList();
            followUp?.Invoke();
        });
    }
}
