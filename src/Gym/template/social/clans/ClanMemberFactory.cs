using Tarvolin.Core.Data;

namespace Tarvolin.Template.Social;

/// <summary>Makes clan members; the clan bindings make it hand out empty <see cref="ClanMember"/>s.</summary>
public class ClanMemberFactory
{
    private readonly Func<IClanMember> _create;

    public ClanMemberFactory() : this(() => new ClanMember())
    {
    }

    public ClanMemberFactory(Func<IClanMember> create) => _create = create;

    /// <summary>A new, empty member.</summary>
    public virtual IClanMember Create() => _create();
}
