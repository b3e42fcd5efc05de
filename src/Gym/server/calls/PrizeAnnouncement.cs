using Tarvolin.Core.Messaging;
using Tarvolin.Template;

namespace Tarvolin.Server;

/// <summary>What the prize-granting calls publish before their base success handling.</summary>
internal static class PrizeAnnouncement
{
    public static void Publish(IMessageBusGlobalSubscriber bus, List<GachaPrizesModel>? prizes) =>
        bus.Notify(new EventGachaCallSuccessful(prizes ?? new List<GachaPrizesModel>()));
}
