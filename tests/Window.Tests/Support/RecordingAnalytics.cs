using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.DependencyInjection.Extensions;
using Platform.Injection;
using Tarvolin.Composition;
using Tarvolin.Core.Analytics;
using Tarvolin.Services.Analytics;

namespace Window.Tests.Support;

/// <summary>
/// The Game scene's analytics facade with a recorder in front: every design event the game sends is kept, as
/// "name [category,category...]", then handed on to the game's own facade unchanged.
/// </summary>
public sealed class RecordingAnalytics(IAnalyticsProvider inner) : IAnalyticsProvider
{
    private readonly List<string> _designEvents = new();

    public IReadOnlyList<string> DesignEvents => _designEvents;

    /// <summary>Puts a recorder in front of the Game scene's facade; the last one made is handed to <paramref name="made"/>.</summary>
    public static void BindInGame(GameBootstrap bootstrap, Action<RecordingAnalytics> made) =>
        bootstrap.AddInstaller(GymApp.Startup.GameStartupStage.GAME_SCENE, () => new DelegateInstaller(services =>
            services.Replace(ServiceDescriptor.Singleton<IAnalyticsProvider>(sp =>
            {
                var recorder = new RecordingAnalytics(sp.GetRequiredService<AnalyticsController>());
                made(recorder);
                return recorder;
            }))));

    public void Initialize() => inner.Initialize();

    public void SetUserId(string userId) => inner.SetUserId(userId);

    public void SetCurrencyCode(string currencyCode) => inner.SetCurrencyCode(currencyCode);

    public void Resume() => inner.Resume();

    public bool SendEvent(IAnalyticsEvent analyticsEvent)
    {
        if (analyticsEvent is DesignEvent design) _designEvents.Add(design.Name + " [" + string.Join(",", design.Categories) + "]");
        return inner.SendEvent(analyticsEvent);
    }

    public bool SendEventToAppsflyer(IAnalyticsEvent analyticsEvent) => inner.SendEventToAppsflyer(analyticsEvent);
}
