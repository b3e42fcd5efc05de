namespace Tarvolin.Services.Consent;

/// <summary>
/// The headless consent answers: each start takes the next queued outcome. With nothing queued an answer already
/// stored stands, and otherwise no form is needed, so a headless run never waits on a form.
/// </summary>
public sealed class QueuedConsentAsker : IConsentAsker
{
    private readonly Queue<ConsentOutcome> _outcomes = new();
    private ConsentOutcome? _form;

    public void Enqueue(params ConsentOutcome[] outcomes)
    {
        foreach (var outcome in outcomes) _outcomes.Enqueue(outcome);
    }

    public ConsentOutcome? NextUpdate(ConsentStatus stored)
    {
        if (_outcomes.Count == 0) return stored is ConsentStatus.Obtained or ConsentStatus.Denied ? null : ConsentOutcome.NotRequired;
        var next = _outcomes.Dequeue();
        _form = next;
        return next;
    }

    public void AskForm(Action<ConsentOutcome> answer) => answer(_form ?? ConsentOutcome.FormError);
}
