using Tarvolin.Menus.Composition;

namespace Tarvolin.Menus.Home;

/// <summary>
/// The gym's management menus as the home screen's blocks open them: the scene's "GymMenus", authored on the
/// home screen and set after the blocks are made, so it is read at the tap. A scene without it logs.
/// </summary>
public sealed class HomeGymMenus
{
    /// <summary>The office tab of the marketing campaigns.</summary>
    public const int MARKETING_TAB = 1;

    /// <summary>The office tab of the statistics.</summary>
    public const int STATS_TAB = 2;

    /// <summary>The season office's tab of the reopening.</summary>
    public const int SEASON_EVOLUTION_TAB = 2;

    /// <summary>The scene's gym menus; null while the scene has none.</summary>
    public GymMenus? Menus { get; set; }

    public void ShowOfficeMenu(int tab) => Open("office", m => m.ShowOfficeMenu(tab));

    public void ShowEliteMenu() => Open("elite", m => m.ShowEliteMenu());

    public void ShowEvolutionMenu() => Open("evolution", m => m.ShowEvolutionMenu());

    /// <summary>The season office's evolution tab (the reopening), with no area to scroll to.</summary>
    public void ShowSeasonPass() => Open("season pass", m => m.ShowSeasonPassMenu());

    public void ShowSeasonPassOffer() => Open("season pass offer", m => m.ShowSeasonPassOfferMenu());

    public void ShowSeasonPrestige() => Open("season office", m => m.ShowSeasonOfficeMenu(SEASON_EVOLUTION_TAB, ""));

    private void Open(string what, Action<GymMenus> open)
    {
        if (Menus is null) Debug.Log("#UI# The " + what + " menu is not in this scene.");
        else open(Menus);
    }
}
