using Newtonsoft.Json.Linq;
using Tarvolin.Core.Data;

namespace Tarvolin.Template;

/// <summary>The player's friends list as the server sends it.</summary>
public class FriendModel : ServerRecord
{
    public JArray? friends;
}
