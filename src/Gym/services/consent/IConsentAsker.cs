namespace Tarvolin.Services.Consent;

/// <summary>Who answers the stand-in's consent service: the window's dialog or a queue of outcomes.</summary>
public interface IConsentAsker
{
    /// <summary>The answer to the information update: the next outcome, or null to keep a stored answer and ask nothing.</summary>
    ConsentOutcome? NextUpdate(ConsentStatus stored);

    /// <summary>Shows the form; answers Obtained, Denied or FormError.</summary>
    void AskForm(Action<ConsentOutcome> answer);
}
