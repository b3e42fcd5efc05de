using Newtonsoft.Json.Linq;
using Tarvolin.Core.Data;

namespace Tarvolin.Template;

/// <summary>The friends the server suggests to the player.</summary>
public class SuggestedFriendsModel : ServerRecord
{
    public JArray? suggested;
}
