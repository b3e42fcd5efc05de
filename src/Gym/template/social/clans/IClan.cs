using Tarvolin.Core.Data;

namespace Tarvolin.Template.Social;

/// <summary>A live clan over its row.</summary>
public interface IClan : IModel
{
    ClanDynamicModel? Data { get; }
    string Name { get; }
    string Description { get; }

    /// <summary>The first member whose id is the row's leader id; none when no member has it.</summary>
    IClanMember? Leader { get; }

    string LeaderId { get; }
    int Score { get; }
    int MaxMembers { get; }
    string CountryCode { get; }
    int MembersCount { get; }
    IEnumerable<IClanMember> Members { get; }
    IEnumerable<string> VisualElements { get; }

    /// <summary>The value of a visual element, or null when the row has none (no log).</summary>
    string? GetVisualValue(string visualElement);

    void AssociateWith(ClanDynamicModel model);
}
