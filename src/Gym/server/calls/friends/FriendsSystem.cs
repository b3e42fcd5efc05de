using Tarvolin.Core.Messaging;

namespace Tarvolin.Server.Friends;

/// <summary>
/// Sends the six friends requests and reports each outcome: the success callback when the reply's
/// result is 1, otherwise the failure callback with the request's error code; either may be null. The
/// replies fill the shared profile and dynamic data themselves; the service keeps no state.
/// </summary>
public sealed class FriendsSystem
{
    private readonly IMessageBus messageBus;
    private readonly ServerTimeController serverTime;
    private readonly CallFactory _callFactory;

    public FriendsSystem(IMessageBus messageBus, ServerTimeController serverTime, CallFactory callFactory)
    {
        this.messageBus = messageBus;
        this.serverTime = serverTime;
        _callFactory = callFactory;
    }

    public void InviteFriend(string fullNick, Action? onSuccess, Action<int>? onFailure) =>
        Send<CallInvite>(call => call.FullNick = fullNick, onSuccess, onFailure);

    public void AcceptFriend(string fullNick, string messageId, Action? onSuccess, Action<int>? onFailure) =>
        Send<CallAccept>(call => { call.FullNick = fullNick; call.MessageId = messageId; }, onSuccess, onFailure);

    public void CancelFriend(string fullNick, string messageId, Action? onSuccess, Action<int>? onFailure) =>
        Send<CallCancel>(call => { call.FullNick = fullNick; call.MessageId = messageId; }, onSuccess, onFailure);

    public void DeleteFriends(List<string> friendsFullNicks, Action? onSuccess, Action<int>? onFailure) =>
        Send<CallRemove>(call => call.FriendsNicks = friendsFullNicks ?? new List<string>(), onSuccess, onFailure);

    public void RefreshFriends(Action? onSuccess, Action<int>? onFailure) => Send<CallRefresh>(_ => { }, onSuccess, onFailure);

    public void SendGift(string fullNick, Action? onSuccess, Action<int>? onFailure) =>
        Send<CallSendGift>(call => call.FullNick = fullNick, onSuccess, onFailure);

    private void Send<T>(Action<T> setParameters, Action? onSuccess, Action<int>? onFailure) where T : CallBase
    {
        if (_callFactory.Create<T>() is not { } call)
        {
            onFailure?.Invoke(ErrorCodes.ResultCallError);
            return;
        }
        setParameters(call);
        call.Call(_ => onSuccess?.Invoke(), failed => onFailure?.Invoke(failed.errorCode));
    }
}
