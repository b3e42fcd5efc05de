using Tarvolin.Core.Messaging;

namespace Tarvolin.Template.Social;

/// <summary>Published when the player joined a clan.</summary>
public readonly record struct ClanMemberJoinEvent : IMessageBusEvent
{
    private readonly string _clanId;

    public ClanMemberJoinEvent(string clanId) => _clanId = clanId;

    public string ClanId => _clanId;
}
