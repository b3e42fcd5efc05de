/*
 * Requests an avatar change: the nested Factory builds the call through the container and runs
 * OnInject, then the caller sets Avatar, which adds its parameter at once.
 */
using Newtonsoft.Json;

namespace Tarvolin.Server;

/// <summary>"User/ChangeAvatar": picks the user's avatar by its id; the reply's "player" refreshes the profile.</summary>
public class CallChangeAvatar : CallBase
{
    public const string COMMAND = "User/ChangeAvatar";

    public UserModel player;

    private readonly CoreServerSettings _serverSettings;

    public CallChangeAvatar(CallServices services, CoreServerSettings serverSettings, UserModel player) : base(services)
    {
        _serverSettings = serverSettings;
        this.player = player;
    }

    public override void OnInject()
    {
        command = COMMAND;
        // Read once, when the call is created; a CallSessionBinded call reads the session in Call
        // instead.
        AddParameter("session", _serverSettings.session);
    }

    [JsonIgnore] public string Avatar { set => AddParameter("avatar", value); }

    public sealed class Factory(CallFactory callFactory, IServiceProvider container) : CallCreator<CallChangeAvatar>(callFactory, container);
}
