using Platform.Diagnostics;
using Tarvolin.Template;

namespace Tarvolin.Server;

/// <summary>
/// The inbox over the dynamic data's inbox record. The three requests only send and forward their outcome: the
/// replies bring the whole inbox, which the calls fill into the dynamic data before the callbacks run.
/// </summary>
public sealed class CoreInBoxSystem : IInBoxSystem
{
    private readonly ITemplateDynamicModel _dynamicData;
    private readonly CallFactory _callFactory;

    public CoreInBoxSystem(ITemplateDynamicModel dynamicData, CallFactory callFactory)
    {
        _dynamicData = dynamicData;
        _callFactory = callFactory;
    }

    public void Refresh(Action<CallBase>? onOk, Action<CallBase>? onFail) => Send(_callFactory.Create<CallInBoxRefresh>(), onOk, onFail);

    public void Delete(string messageId, Action<CallBase>? onOk, Action<CallBase>? onFail)
    {
        var call = _callFactory.Create<CallInBoxDelete>();
        if (call is not null) call.MessageId = messageId;
        Send(call, onOk, onFail);
    }

    public void Claim(string messageId, Action<CallBase>? onOk, Action<CallBase>? onFail)
    {
        var call = _callFactory.Create<CallInBoxClaim>();
        if (call is not null) call.MessageId = messageId;
        Send(call, onOk, onFail);
    }

    /// <summary>The count is the inbox record's; nothing here listens for it.</summary>
    public void SubscribeToMessageCount(Action<int> listener)
    {
    }

    public List<string> GetMessagesIds() => _dynamicData.GetInbox()?.messages?.Keys.ToList() ?? new List<string>();

    /// <summary>The ids, the soonest to expire first.</summary>
    public List<string> GetSortedMessagesIds()
    {
        var messages = _dynamicData.GetInbox()?.messages;
        return messages is null ? new List<string>() : messages.OrderBy(pair => pair.Value?.expiration ?? int.MaxValue).Select(pair => pair.Key).ToList();
    }

    public int GetMessageCount() => _dynamicData.GetInbox()?.message_count ?? 0;

    public Message? GetMessage(string messageId)
    {
        if (_dynamicData.GetInbox()?.messages is not { } messages)
            return null;
        if (messages.TryGetValue(messageId, out var message))
            return message;
        EngineLog.Log("#InBox# The InBoxModel does not contains a message with key: " + messageId);
        return null;
    }

    private static void Send(CallBase? call, Action<CallBase>? onOk, Action<CallBase>? onFail)
    {
        if (call is null)
        {
            EngineLog.LogError("#InBox# The inbox call is not bound.");
            return;
        }
        call.Call(onOk, onFail);
    }
}
