using Tarvolin.Core.Messaging;

namespace Tarvolin.Template;

/// <summary>Published by the prize-granting chest and spin calls before their creator's success callback.</summary>
public class EventGachaCallSuccessful : IMessageBusEvent
{
    public EventGachaCallSuccessful(List<GachaPrizesModel> prizes) => this.prizes = prizes;

    public List<GachaPrizesModel> prizes;
}
