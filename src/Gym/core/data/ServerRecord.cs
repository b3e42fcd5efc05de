using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Tarvolin.Core.Data;

/// <summary>
/// Base of the records the server sends in "dynamicData". The members a record class does not
/// declare are kept as they came (and written back), so nothing the server sent is dropped, and a
/// later reply fills the held record member by member. Lists and maps of a record are marked to be
/// replaced by a fill, never appended to.
/// </summary>
public abstract class ServerRecord
{
    [JsonExtensionData]
    private IDictionary<string, JToken> _otherMembers = new Dictionary<string, JToken>();

    /// <summary>A member the record class does not declare, or null.</summary>
    public JToken? GetOtherMember(string name) => _otherMembers.TryGetValue(name, out var value) ? value : null;
}
