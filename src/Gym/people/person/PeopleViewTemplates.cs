namespace Tarvolin.People.Person;

/// <summary>The names of the person view templates, chosen by gym and season.</summary>
public static class PeopleViewTemplates
{
    public const string CUSTOMER = "PeopleView";
    public const string SEASON_CUSTOMER = "PeopleView_{0}";
    public const string SEASON_GYM_CUSTOMER = "PeopleView_{0}_SEASON";
    public const string VIP = "PeopleView_VIP";
    public const string SEASON_VIP = "PeopleView_VIP_{0}";
    public const string ELITE = "PeopleView_Elite";
    public const string TRAINER = "PeopleView_Trainer";
    public const string SEASON_GYM_ID = "SEASON";

    /// <summary>While a season exists the main gym's customers wear that season's template too.</summary>
    public static string Customer(string gymId, string? seasonId, bool canShowSeasonGym)
    {
        if (seasonId is null) return CUSTOMER;
        var template = gymId == SEASON_GYM_ID && canShowSeasonGym ? SEASON_GYM_CUSTOMER : SEASON_CUSTOMER;
        return string.Format(template, seasonId);
    }

    public static string Vip(string gymId, string? seasonId) =>
        seasonId is not null && gymId == SEASON_GYM_ID ? string.Format(SEASON_VIP, seasonId) : VIP;
}
