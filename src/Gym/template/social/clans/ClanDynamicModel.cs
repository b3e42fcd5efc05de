using Newtonsoft.Json;
using Tarvolin.Core.Data;

namespace Tarvolin.Template.Social;

/// <summary>One clan as the server sends it; its fields are the reply's member names.</summary>
public class ClanDynamicModel
{
    /// <summary>A clan this client asks to create carries the id the clan system builds ("CLAN_{user}_{seconds}").</summary>
    public string id = "";
    public string name = "";
    public string description = "";
    public string leaderId = "";
    // A row filled again in place takes the members and the look it receives whole: a kicked member or a
    // dropped element does not linger. A row that omits them (a search result) keeps its own.
    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)] public Dictionary<string, IClanMember> members = new();
    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)] public Dictionary<string, string> visuals = new();
    public int score;
    public int maxMembers;
    public string countryCode = "";

    /// <summary>The count the server states, not derived from <see cref="members"/>.</summary>
    public int membersCount;
}
