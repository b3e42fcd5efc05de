using Tarvolin.Core.Data;

namespace Tarvolin.Template.Social;

/// <summary>
/// A clan that owns nothing but a reference to its row: every read and write goes to the row, so two
/// clans over one row, and a row changed in place by a reply, are seen at once.
/// </summary>
public class Clan : IClan
{
    public ClanDynamicModel? Data { get; set; }

    public string Id
    {
        get => Data?.id ?? "";
        set { if (Data != null) Data.id = value; }
    }

    public string Name
    {
        get => Data?.name ?? "";
        set { if (Data != null) Data.name = value; }
    }

    public string Description
    {
        get => Data?.description ?? "";
        set { if (Data != null) Data.description = value; }
    }

    public IClanMember? Leader => Members.FirstOrDefault(member => member.Id == LeaderId);

    public string LeaderId => Data?.leaderId ?? "";

    public int Score
    {
        get => Data?.score ?? 0;
        set { if (Data != null) Data.score = value; }
    }

    public int MaxMembers
    {
        get => Data?.maxMembers ?? 0;
        set { if (Data != null) Data.maxMembers = value; }
    }

    public string CountryCode
    {
        get => Data?.countryCode ?? "";
        set { if (Data != null) Data.countryCode = value; }
    }

    public int MembersCount
    {
        get => Data?.membersCount ?? 0;
        set { if (Data != null) Data.membersCount = value; }
    }

    public IEnumerable<IClanMember> Members => Data?.members.Values ?? Enumerable.Empty<IClanMember>();

    public IEnumerable<string> VisualElements => Data?.visuals.Keys ?? Enumerable.Empty<string>();

    public string? GetVisualValue(string visualElement) =>
        Data != null && visualElement != null && Data.visuals.TryGetValue(visualElement, out string? value) ? value : null;

    public void AssociateWith(ClanDynamicModel model) => Data = model;
}
