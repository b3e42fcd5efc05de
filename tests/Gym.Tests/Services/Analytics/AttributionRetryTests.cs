/*
 * Drives GymAppsFlyerAttributionSystem with hand-moved time and a scripted server, and records
 * when each attribution request arrives. The responder decides at which try the user gets a
 * campaign; the loop then alternates between letting the server rig run and advancing the clock by
 * one wait.
 */
using Gym.Tests.Server.Support;
using Gym.Tests.Support;
using Tarvolin.Core.Analytics;
using Tarvolin.Core.Data;
using Tarvolin.Services.Analytics;
using Tarvolin.Services.Analytics.Attribution;

namespace Gym.Tests.Services.Analytics;

/// <summary>The attribution's retries with the server: one try every 30 s within "try_to_attribute" seconds, until the campaign is known.</summary>
public sealed class AttributionRetryTests : IDisposable
{
    private readonly ServerRig _server = new();
    private readonly ManualDelayedCalls _delayed = new();

    public void Dispose() => _server.Dispose();

    private sealed class FixedId : IAnalyticsAppsFlyerInfo
    {
        public string GetAppsFlyerId() => "0123abcd";
    }

    [Theory]
    // the try after which the server's reply names the campaign (0: known before the start, -1: never), the tries sent
    [InlineData(-1, 10)]
    [InlineData(3, 3)]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    public void The_tries_stop_after_ten_or_once_a_campaign_is_known(int campaignAfter, int tries)
    {
        _server.Settings.session = "S1";
        // A value of 300 seconds with a wait of 30 allows ten tries, at 0, 30 and so on up to 270.
        _server.DynamicData.gameVariables = new Dictionary<string, GameVariableModel>
        {
            [GymAppsFlyerAttributionSystem.TRY_TO_ATTRIBUTE_GAME_VARIABLE] = new()
            {
                Name = GymAppsFlyerAttributionSystem.TRY_TO_ATTRIBUTE_GAME_VARIABLE, Type = GameVariableType.TYPE_LONG, Value = "300",
            },
        };
        if (campaignAfter == 0) _server.User.Campaign = "SPRING";
        var sentAt = new List<float>();
        _server.Network.Responder = request =>
        {
            if (!request.Url.EndsWith("User/ResolveAttribution")) return;
            sentAt.Add(_delayed.Now);
            // The campaign is set before the answer goes out, so it is known when the reply is
            // handled. With 3, requests arrive at 0, 30 and 60 and then stop; -1 never equals the
            // count.
            if (sentAt.Count == campaignAfter) _server.User.Campaign = "SPRING";
            request.Answer("{\"result\":1,\"session\":\"S1\"}");
        };
        var attribution = new GymAppsFlyerAttributionSystem(_server.User, _server.DynamicData, _server.Calls, new FixedId(), _delayed);

        attribution.Initialize();
        // Fifteen steps cover 450 seconds, well past the 300 allowed, so a try too many would show
        // up.
        for (int step = 0; step < 15; step++)
        {
            // The condition is never met, so the rig runs for its full limit and the reply can be
            // handled before time moves on.
            _server.RunUntil(() => false, 3);
            _delayed.Advance(GymAppsFlyerAttributionSystem.WAIT_SECONDS);
        }

        // Compares the times as well as the number: the first try goes out at once, without a
        // wait.
        Assert.Equal(Enumerable.Range(0, tries).Select(i => i * GymAppsFlyerAttributionSystem.WAIT_SECONDS), sentAt);
        Assert.False(attribution.IsRunning);
    }
}
