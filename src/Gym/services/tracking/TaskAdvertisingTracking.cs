using Platform.Injection;
using Tarvolin.Core.Tasking;
using Tarvolin.Server;
using Tarvolin.Services.Consent;

namespace Tarvolin.Services.Tracking;

/// <summary>
/// Start-up step for the advertising-tracking permission: on this platform it reads the consent status and
/// completes in the frame it starts. <see cref="OnTrackingRequestAnswered"/> is the answer to
/// "Config/AdvertisingTrackingRequest" where a platform asks.
/// </summary>
public sealed class TaskAdvertisingTracking : Task
{
    private IdfaSystem? _idfaSystem;
    private CallFactory? _callFactory;
    private IConsentForm? _consent;

    [Inject]
    public void Load(IdfaSystem idfaSystem, CallFactory callFactory, IConsentForm? consent = null)
    {
        _idfaSystem = idfaSystem;
        _callFactory = callFactory;
        _consent = consent;
    }

    /// <summary>The consent status read at the start.</summary>
    public ConsentStatus ReadStatus { get; private set; }

    protected override void DoStart()
    {
        ReadStatus = _consent?.Status ?? ConsentStatus.Unknown;
        Complete();
    }

    /// <summary>Asks the server whether to request the permission, and answers through <see cref="OnTrackingRequestAnswered"/>.</summary>
    public void SendTrackingRequest()
    {
        if (_callFactory?.Create<CallAdvertisingTrackingRequest>() is not { } call) return;
        call.Call(_ => OnTrackingRequestAnswered(call), _ => Complete());
    }

    public void OnTrackingRequestAnswered(CallAdvertisingTrackingRequest reply)
    {
        if (!reply.isEnabled || _idfaSystem is null)
        {
            if (!IsCompleted) Complete();
            return;
        }
        _idfaSystem.ShowMenu(reply.showPrevious, () =>
        {
            if (!IsCompleted) Complete();
        });
    }
}
