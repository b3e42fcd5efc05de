/*
 * Holds the clip names as compile-time constants, some of which share one clip.
 * SoundService.PlaySound plays a name only when SoundSettings.clips lists exactly the same string,
 * letter case included; otherwise it logs an error and plays nothing. A changed value therefore
 * has to change in that list too.
 */
namespace Tarvolin.Core.Audio;

/// <summary>The names of the game's sound clips.</summary>
public static class Sounds
{
    public const string PaginateLeft = "pagination_left";
    /// <summary>
    /// Same clip as PaginateLeft, as OpenMenu shares PaginateRight's, so new audio under that name
    /// changes both sounds.
    /// </summary>
    public const string CloseMenu = "pagination_left";
    public const string PaginateRight = "pagination_right";
    public const string OpenMenu = "pagination_right";
    public const string Click = "ui_button_click";
    public const string ClickPremium = "ui_button_click_premium";
    public const string ProductUnlocked = "product_discovered";
    /// <summary>
    /// Gems and money share this clip, and share another for their updates; telling them apart
    /// takes a second name, also listed in SoundSettings.clips.
    /// </summary>
    public const string GemsExplosion = "ui_win_resource";
    public const string MoneyExplosion = "ui_win_resource";
    public const string GemsUpdate = "ui_count_resource";
    public const string MoneyUpdate = "ui_count_resource";
    public const string Build = "construction_shop";
    public const string CollectMoney1 = "collect_truck_1";
    public const string CollectMoney2 = "collect_truck_2";
    public const string CollectMoney3 = "collect_truck_3";
    public const string CollectMoney4 = "collect_truck_4";
    public const string BusHorn = "bus_horn";
    public const string MarketingPaper = "marketing_paper";
    public const string MarketingRadio = "marketing_radio";
    public const string MarketingTV = "marketing_tv";
    public const string MarketingSocial = "marketing_social";
    public const string MarketingBikes = "marketing_bikes";
    public const string DialogAppear = "dialog_appear";
    public const string DialogDisappear = "dialog_disappear";
    public const string DialogMouthClosed = "voice_mouth_closed";
    public const string DialogMouthOpened = "voice_mouth_opened";
    public const string DialogSmile = "voice_smile";
    public const string DialogShy = "voice_shy";
    public const string DialogAngry = "voice_angry";
    public const string EvolutionStinger = "evolution_stinger";
    public const string EliteArrivalStinger = "elite_arrival_stinger";
    /// <summary>
    /// The season leads the value but ends the constant's name, so the value cannot be built from
    /// EvolutionStinger's by adding a suffix.
    /// </summary>
    public const string EvolutionStinger_WINTER = "winter_evolution_stinger_balloons";
    public const string SeasonPrestigeCount = "season_prestige_count";
}
