namespace Tarvolin.Gym.Configuration;

/// <summary>One premium research.</summary>
public sealed class PremiumResearchStaticModel
{
    public enum eResearchType
    {
        CLIENTS_SPEED = 0,
        SHOP_SPEED_MULT = 1,
        CASHIER_SPEED_MULT = 2,
        FAMILY_MULT = 3,
        SALARY_COST_MULT = 4,
        CASHIER_COST_MULT = 5,
        EVOLUTION_MULT = 6,
        MAX_VIDEO_POWER_UP = 7,
        SHOP_COST_MULT = 8,
        VIP_REWARD_BONUS_MULT = 9,
        GENERAL_MANAGER = 10,
        GOLDEN_STATUE = 11,
        MONEY_VAN_MULT = 12,
        SHOP_BENEFITS_MULT = 13,
        ADS_DISABLE = 14,
        PREMIUM_SEASON = 15,
        LOVE_STATUE = 16,
    }

    public string id = "";
    public eResearchType type;
    /// <summary>The generator id a per-shop research applies to; empty for the others.</summary>
    public string shop = "";
    public int tier;
    public string icon = "";
    public int max_level;
    public float bonus_per_level;
    /// <summary>Prices per level (first row by level).</summary>
    public double[][] prices = Array.Empty<double[]>();
    public bool show_in_menu = true;
    public bool is_in_app;
    public string in_app = "";
}
