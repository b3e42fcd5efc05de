using Newtonsoft.Json;
using Tarvolin.Core.Data;

namespace Tarvolin.Template;

/// <summary>One message of the inbox: who sent it, what kind it is, its title and body, when it expires.</summary>
public class Message : ServerRecord
{
    public enum MessageType
    {
        NONE = 0,
        MESSAGE = 1,
        REWARDS = 2,
        GACHA = 3,
        FRIEND_REQUEST = 4,
        MESSAGE_FROM = 5,
    }

    public string id = "";
    public string from = "";
    /// <summary>The name of a <see cref="MessageType"/> member.</summary>
    public string type = "";
    public TextType title = new();
    /// <summary>Server time after which the message is gone.</summary>
    public int expiration;
    public BodyType body = new();
    public string gacha = "";

    /// <summary>The kind named by <see cref="type"/>; NONE for a name of no kind.</summary>
    public new MessageType GetType() =>
        Enum.TryParse(type?.Trim(), ignoreCase: true, out MessageType kind) && Enum.IsDefined(kind) ? kind : MessageType.NONE;
}
