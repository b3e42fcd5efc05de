using Gym.Tests.Server.Support;
using Gym.Tests.Support;
using Tarvolin.Core.Data;
using Tarvolin.Core.Json;
using Tarvolin.Core.Messaging;
using Tarvolin.Server;
using Tarvolin.Services.Ads;
using Tarvolin.Services.Ads.Mediation;
using Tarvolin.Services.Ads.Policy;
using Tarvolin.Services.Analytics.Attribution;
using Tarvolin.Template.Social;
using Tarvolin.Template.Data;

namespace Gym.Tests.Services.Ads;

/// <summary>
/// The video ad system over the mediation adapter on the local SDK stand-in, headless: ads play
/// from a queue, and <see cref="Advance"/> moves the delayed calls and the server clock together.
/// </summary>
public sealed class AdsRig
{
    public readonly ManualDelayedCalls Delayed = new();
    public readonly FakeDeviceClock Device = new();
    public readonly MessageBus Bus = new();
    public readonly RecordingAnalytics Analytics = new();
    public readonly RecordingAnalytics ProductAnalytics = new();
    public readonly MemoryIntPreferences Preferences = new();
    public readonly RestartManager Restart = new();
    public readonly ConfigurationStaticModel Configuration = new() { video_ads_enabled = true };
    public readonly CoreGameDynamicModel Dynamic = new(new JsonSystem(new ClanMemberJsonCreationConverter(new ClanMemberFactory())));
    public readonly NeutralAdPolicyGame Game = new();
    public readonly SilentProgressGoals ProgressGoals = new();
    public readonly QueuedAdPlayer Player;
    public readonly LocalMediationSdk Sdk;
    public readonly AppLovinMaxVideoProvider Provider;
    public readonly ServerTimeController Clock;
    public readonly VideoAdSystem Videos;
    public readonly NoAdsController NoAds;
    public readonly VideoAdDynamicSettings Settings;
    public readonly GymVideoAdSystem Policy;

    public AdsRig()
    {
        Clock = new ServerTimeController(new MessageBusController(Bus), Device);
        Player = new QueuedAdPlayer(Delayed);
        Sdk = new LocalMediationSdk(Delayed, Player);
        Provider = new AppLovinMaxVideoProvider(Sdk, new UserModel(), new AppLovinMaxSettings(), Analytics, ProductAnalytics,
            ProgressGoals, Dynamic, Delayed, Bus);
        Videos = new VideoAdSystem(new VideoAdProvider?[] { Provider, null }, new UserModel(), () => Configuration, Clock, Analytics, Restart, Bus, Preferences);
        NoAds = new NoAdsController(Bus, Dynamic, Preferences);
        Restart.isInactivityCheckDisabled = false;
        Restart.isMinimizedCheckDisabled = false;
        Settings = new VideoAdDynamicSettings(Dynamic, Videos, new ServerStatistics(() => Dynamic));
        Policy = new GymVideoAdSystem(Videos, Clock, Restart, Settings, NoAds, Game, Bus);
    }

    public void SetVariables(params (string Name, long Value)[] variables) =>
        Dynamic.gameVariables = variables.ToDictionary(v => v.Name, v => new GameVariableModel { Name = v.Name, Type = GameVariableType.TYPE_LONG, Value = v.Value.ToString() });

    /// <summary>The player's session count as the server's statistics carry it.</summary>
    public void SetSessions(int sessions) =>
        Dynamic.statistics = new() { [ServerStatistics.NUM_SESSIONS] = Newtonsoft.Json.JsonConvert.DeserializeObject<Tarvolin.Template.StatisticsDynamicModel>("{\"value\":" + sessions + "}")! };

    /// <summary>Moves game time and the server clock by the same seconds.</summary>
    public void Advance(float seconds)
    {
        Device.Advance(seconds);
        Delayed.Advance(seconds);
    }

    /// <summary>Initialises the system and lets the SDK initialise and load its first ads.</summary>
    public AdsRig Started()
    {
        Videos.Initialize();
        Advance(LocalMediationSdk.LOAD_DELAY_SECONDS);
        return this;
    }

    /// <summary>The progress goals without a server: the ads' reports are counted.</summary>
    public sealed class SilentProgressGoals : IProgressGoalsSystem
    {
        public int AdsViewed { get; private set; }
        public void SendGoal(string goalId) { }
        public void SendGoalWithExtraData(string goalId, string extraData, string tag2, string tag3, string tag4,
            Action<CallBase>? onSuccess, Action<CallBase>? onFail) { }
        public void SendNoAdsConverted() { }
        public void SendAdViewed(double revenue, string extra_info) => AdsViewed++;
    }
}
