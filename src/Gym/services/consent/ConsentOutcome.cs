namespace Tarvolin.Services.Consent;

/// <summary>A queued answer of the headless consent service: the update and the form in one.</summary>
public enum ConsentOutcome
{
    /// <summary>A form is required and the player gives consent.</summary>
    Obtained,
    /// <summary>A form is required and the player refuses.</summary>
    Denied,
    /// <summary>No form is needed where the player is.</summary>
    NotRequired,
    /// <summary>The update fails (offline): no form, the status stays as it was.</summary>
    UpdateError,
    /// <summary>A form is required and fails to load.</summary>
    FormError,
}
