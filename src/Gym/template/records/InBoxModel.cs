using Newtonsoft.Json.Linq;
using Tarvolin.Core.Data;

namespace Tarvolin.Template;

/// <summary>The player's inbox: the messages the server holds for them.</summary>
public class InBoxModel : ServerRecord
{
    public JArray? messages;
}
