using Newtonsoft.Json;
using Tarvolin.Core.Data;

namespace Tarvolin.Gym.Configuration;

/// <summary>
/// The game's configuration record (id "config" of the bundle's "config" table). Every value is a
/// member of this one object, reached through <see cref="IGymConfigurationProvider"/>, so a read
/// record replaces the defaults for its readers without any process-wide state.
/// </summary>
public class GymConfigurationStaticModel : ConfigurationStaticModel
{
    /// <summary>The most entry desks a gym has; not read from the data.</summary>
    public const int MAX_CASHIERS = 6;

    [JsonProperty("max_wait")] public float maxTimeInWaitingZone = 30f;
    /// <summary>The length of a zone's or rink's spot arrays.</summary>
    [JsonProperty("max_employees")] public int maxSpots = 10;
    [JsonProperty("client_speed")] private float _baseClientSpeed = 1.6f;
    [JsonProperty("shop_search_every")] public float searchEvery = 0.2f;
    /// <summary>Production multiplier while the video power-up runs.</summary>
    [JsonProperty("video_power_up")] public int videoPowerUp;
    [JsonProperty("video_power_up_duration")] public int videoPowerUpDuration;
    [JsonProperty("max_video_power_up_duration")] public int maxVideoPowerUpDuration;
    /// <summary>Gem price of multiplying the welcome-back earnings.</summary>
    [JsonProperty("multiply_cost")] public double multiplyCost;
    [JsonProperty("video_wait_time")] public int videoWaitTime;
    [JsonProperty("video_base_amount")] public int videoBaseAmount;
    [JsonProperty("video_step_amount")] public int videoStepAmount;
    [JsonProperty("video_max_steps")] public int videoMaxSteps;
    /// <summary>Money of a gym in a new game and after a currency reset.</summary>
    [JsonProperty("initial_money")] public int initialMoney;
    [JsonProperty("tarvzone")] public bool isTarvZoneEnabled;
    /// <summary>The save system's minimum delay between two server saves, in seconds.</summary>
    [JsonProperty("min_save_in_server_delay")] public int min_save_in_server_delay = 300;
    [JsonProperty("enable_test")] public bool enableTest;
    [JsonProperty("force_test")] public string? forceTest;

    /// <summary>The most entry desks per gym, whatever the data says.</summary>
    [JsonIgnore] public int maxCashiers => MAX_CASHIERS;

    /// <summary>Customer walking speed.</summary>
    [JsonIgnore] public float clientSpeed => _baseClientSpeed;
}
