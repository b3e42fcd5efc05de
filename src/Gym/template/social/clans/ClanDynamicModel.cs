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
    public Dictionary<string, IClanMember> members = new();
    public Dictionary<string, string> visuals = new();
    public int score;
    public int maxMembers;
    public string countryCode = "";

    /// <summary>The count the server states, not derived from <see cref="members"/>.</summary>
    public int membersCount;
}
