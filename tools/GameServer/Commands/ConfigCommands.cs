using GameServer.Protocol;
using Newtonsoft.Json.Linq;

namespace GameServer.Commands;

/// <summary>
/// "Config/AdvertisingTrackingRequest": whether the client should ask the player for the advertising-tracking
/// permission. It needs no session (the client asks before it logs in). This server never asks for it.
/// </summary>
public static class ConfigCommands
{
    public const string ADVERTISING_TRACKING_REQUEST = "Config/AdvertisingTrackingRequest";

    public static void AddTo(CommandRegistry registry) => registry.Add(ADVERTISING_TRACKING_REQUEST, AdvertisingTrackingRequest);

    public static JObject AdvertisingTrackingRequest(CommandContext context)
    {
        JObject reply = Replies.Ok();
        reply["showPrevious"] = false;
        reply["isEnabled"] = false;
        return reply;
    }
}
