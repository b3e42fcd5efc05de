using Tarvolin.Core.Messaging;

namespace Tarvolin.Template.Social;

/// <summary>Published when the player left a clan.</summary>
public readonly record struct ClanMemberLeaveEvent : IMessageBusEvent
{
    private readonly string _clanId;

    public ClanMemberLeaveEvent(string clanId) => _clanId = clanId;

    public string ClanId => _clanId;
}
