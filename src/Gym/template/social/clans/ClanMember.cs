using Tarvolin.Core.Data;

namespace Tarvolin.Template.Social;

/// <summary>A clan member with four plain stored members, which are also its JSON member names.</summary>
public class ClanMember : IClanMember
{
    public string Id { get; set; } = string.Empty;
    public string nick { get; set; } = string.Empty;
    public int elo { get; set; }
    public int level { get; set; }
}
