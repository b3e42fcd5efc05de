/*
 * Holds game-wide switches, limits and lists as plain public fields, with no checks of its own;
 * the core static model keeps such a record in its config table, where GetConfiguration finds it
 * by id.
 */
namespace Tarvolin.Core.Data;

/// <summary>The configuration record of the static game data, stored under the id "config".</summary>
public class ConfigurationStaticModel
{
    public bool evolution_reset;
    public bool video_ads_enabled;
    public int max_daily_video_ads;
    public List<string> video_ad_providers_order = new();
    public float required_version;
    public int max_history_messages;
    public string clan_creation_resource = "";
    public int clan_creation_resource_amount;
    public int clan_creation_min_level;
    public int clan_join_min_hours;
    public int clan_expel_min_hours;
    public int clan_max_members;
    public List<string> gift_resources = new();
    public List<string> gift_values = new();
}
