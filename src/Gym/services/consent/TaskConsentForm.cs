using Platform.Injection;
using Tarvolin.Core.Tasking;

namespace Tarvolin.Services.Consent;

/// <summary>
/// Start-up step: updates the consent information and shows the consent form when the service says one is
/// required. It completes in every case (an update or form error never blocks the boot).
/// </summary>
public sealed class TaskConsentForm : Task
{
    private IConsentForm? _consent;

    [Inject]
    public void Load(IConsentForm consent) => _consent = consent;

    protected override void DoStart()
    {
        if (_consent is null)
        {
            Complete();
            return;
        }
        _consent.RequestInfoUpdate(() => _consent.LoadAndShowIfRequired(_ => Complete()), _ => Complete());
    }
}
