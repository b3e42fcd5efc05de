using Newtonsoft.Json;
using R3;
using Tarvolin.Core.Data;

namespace Tarvolin.Template;

/// <summary>The player's inbox: the messages the server holds for them, by message id, and their count.</summary>
public class InBoxModel : ServerRecord
{
    private readonly ReactiveProperty<int> _messageCount = new();

    /// <summary>Server time of the inbox's last refresh.</summary>
    public int last_refresh;

    // Every reply that carries the inbox carries all of it, so a deleted or claimed message is gone from the new table.
    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public Dictionary<string, Message> messages = new();

    public int message_count
    {
        get => _messageCount.Value;
        set => _messageCount.Value = value;
    }

    /// <summary>Tells the listener the count now and at every change.</summary>
    public IDisposable SubscribeToClaimed(Action<int> observer) => _messageCount.Subscribe(observer);
}
