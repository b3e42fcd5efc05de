using Tarvolin.Template;

namespace Tarvolin.Server;

/// <summary>The template's inbox: the server's messages, refreshed, deleted and claimed through the server.</summary>
public interface IInBoxSystem
{
    void Refresh(Action<CallBase>? onOk, Action<CallBase>? onFail);
    void Delete(string messageId, Action<CallBase>? onOk, Action<CallBase>? onFail);
    void Claim(string messageId, Action<CallBase>? onOk, Action<CallBase>? onFail);
    void SubscribeToMessageCount(Action<int> listener);
    List<string> GetMessagesIds();
    int GetMessageCount();
    Message? GetMessage(string messageId);
}
