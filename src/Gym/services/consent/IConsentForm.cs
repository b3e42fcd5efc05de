namespace Tarvolin.Services.Consent;

/// <summary>The consent-form service as the start-up and the analytics use it.</summary>
public interface IConsentForm
{
    /// <summary>The status the last update or form left behind (kept between runs).</summary>
    ConsentStatus Status { get; }

    /// <summary>Asks the service whether a form is needed; exactly one of the callbacks runs.</summary>
    void RequestInfoUpdate(Action onUpdated, Action<string> onError);

    /// <summary>Shows the form when the status says one is required; the callback gets an error text or null.</summary>
    void LoadAndShowIfRequired(Action<string?> onDismissed);
}
