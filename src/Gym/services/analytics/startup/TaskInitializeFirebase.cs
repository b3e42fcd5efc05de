using Platform.Injection;
using Tarvolin.Core.Tasking;

namespace Tarvolin.Services.Analytics.Startup;

/// <summary>Start-up step: initialises the product analytics (its consent kinds first); it takes events from then on.</summary>
public sealed class TaskInitializeFirebase : Task
{
    private FirebaseAnalyticsProvider? _firebaseAnalyticsProvider;

    [Inject]
    public void Load(FirebaseAnalyticsProvider firebaseAnalyticsProvider) => _firebaseAnalyticsProvider = firebaseAnalyticsProvider;

    protected override void DoStart()
    {
        _firebaseAnalyticsProvider?.Initialize();
        Complete();
    }

    /// <summary>Only completes the step.</summary>
    public void Next() => Complete();
}
