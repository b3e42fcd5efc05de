using Platform.Injection;
using Platform.Scenes;
using Tarvolin.Core.Analytics;

namespace Tarvolin.Gym.Utilities;

/// <summary>Initialises the analytics services as soon as the scene's services reach it.</summary>
public sealed class InitializeAnalytics : Component
{
    [Inject]
    public void Load(IAnalyticsProvider analytics) => analytics.Initialize();
}
