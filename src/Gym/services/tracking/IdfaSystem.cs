using Platform.Injection;
using Tarvolin.Core.Analytics;

namespace Tarvolin.Services.Tracking;

/// <summary>
/// The advertising-tracking permission of platforms that ask for it. This platform never shows its menu: asking
/// answers at once.
/// </summary>
public sealed class IdfaSystem
{
    private IAnalyticsProvider? _analytics;
    private Action? _callback;

    public bool AdvertisingTrackingEnabled { get; set; } = true;
    public bool AdvertisingTrackingPending { get; set; }

    /// <summary>The confirmation menu, once one was created.</summary>
    public IdfaConfirmationMenu? ConfirmationMenu { get; set; }

    [Inject]
    public void InjectDependencies(IAnalyticsProvider analytics) => _analytics = analytics;

    public bool ShouldShowMenu() => false;

    public void ShowMenu(bool showPrevious, Action? callback)
    {
        _callback = callback;
        callback?.Invoke();
    }

    /// <summary>The confirmation menu's answer: hides the menu and runs the stored callback.</summary>
    public void OnMenuOk()
    {
        ConfirmationMenu?.Hide();
        _callback?.Invoke();
    }
}
