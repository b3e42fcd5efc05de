namespace Tarvolin.Server;

/// <summary>
/// "Config/AdvertisingTrackingRequest": asks the server whether to request the advertising-tracking permission.
/// It carries no parameters of its own, not even the session; the reply fills <see cref="showPrevious"/> and
/// <see cref="isEnabled"/>.
/// </summary>
public class CallAdvertisingTrackingRequest : CallBase
{
    public const string COMMAND = "Config/AdvertisingTrackingRequest";

    public bool showPrevious;
    public bool isEnabled;

    public CallAdvertisingTrackingRequest(CallServices services) : base(services) { }

    public override void OnInject() => command = COMMAND;

    public sealed class Factory(CallFactory callFactory, IServiceProvider container) : CallCreator<CallAdvertisingTrackingRequest>(callFactory, container);
}
