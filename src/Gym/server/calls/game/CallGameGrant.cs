using Newtonsoft.Json;

namespace Tarvolin.Server;

/// <summary>
/// A game call whose reply moves gems or money: its session is the one current when it is sent, and
/// each request carries its own "request_id", so the server applies a request that the engine sends
/// again after a lost reply only once and answers the repeat with the first reply.
/// The reply's "player" fills the shared user model (absolute amounts, so applying it twice is harmless).
/// </summary>
public abstract class CallGameGrant : CallSessionBinded
{
    public UserModel player;

    protected CallGameGrant(CallServices services, CoreServerSettings serverSettings, UserModel player) : base(services, serverSettings)
    {
        this.player = player;
        this.serverSettings = serverSettings;
    }

    /// <summary>The injected server settings.</summary>
    [JsonIgnore] public CoreServerSettings serverSettings;

    /// <summary>This request's id, fixed when the call is made.</summary>
    [JsonIgnore] public string RequestId { get; } = Guid.NewGuid().ToString("N");

    protected abstract string Command { get; }

    /// <summary>A grant's success is the user's new amounts; a reply without them grants nothing here.</summary>
    public override IReadOnlyList<string> RequiredReplyMembers => REQUIRED_MEMBERS;

    private static readonly string[] REQUIRED_MEMBERS = ["player"];

    public override void OnInject()
    {
        command = Command;
        AddParameter("request_id", RequestId);
    }
}
