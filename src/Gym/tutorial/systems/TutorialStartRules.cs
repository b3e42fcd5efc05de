using Tarvolin.Gym.Neighbours;

namespace Tarvolin.Tutorial.Systems;

/// <summary>
/// When a tutorial may start: never when completed (an outgrown one is completed first), the tutorials are played in
/// their numeric order, and the later ones wait for closed menus, no playing script and their own game condition.
/// </summary>
public sealed class TutorialStartRules
{
    public const string FIRST_ELITE = "laura";

    private readonly TutorialProgress _progress;
    private readonly TutorialOutgrownRules _outgrown;
    private readonly ITutorialGameState _game;
    private readonly ITutorialMenus _menus;
    private readonly Func<bool> _isScriptPlaying;

    public TutorialStartRules(TutorialProgress progress, TutorialOutgrownRules outgrown, ITutorialGameState game, ITutorialMenus menus,
        Func<bool> isScriptPlaying)
    {
        _progress = progress;
        _outgrown = outgrown;
        _game = game;
        _menus = menus;
        _isScriptPlaying = isScriptPlaying;
    }

    public bool ShouldStartTutorial(ETutorial id)
    {
        // The name is made only inside the log calls, which a release build leaves out: this runs at every payment.
        Debug.Log("#Tutorial# Checking if " + id + " should start.");
        if (_outgrown.ShouldBeCompleted(id) && !_progress.IsCompleted(id)) _progress.Complete(id);
        if (_progress.IsCompleted(id))
        {
            Debug.Log("#Tutorial# " + id + " is already completed.");
            return false;
        }
        switch (id)
        {
            case ETutorial.Basic: return true;
            case >= ETutorial.UpgradeShop and <= ETutorial.MarketingCampaign: return ArePreviousTutorialsCompleted(id);
            case ETutorial.BuildFirstArea: return IsFree(id) && _game.CanBuildNewAreaOnMainGym;
            case ETutorial.Evolution: return IsFree(id) && _game.CanEvolveMainGym;
            case ETutorial.FinishEvolution: return IsFree(id) && _game.MainGymEvolution > 0;
            case ETutorial.Elite: return IsFree(id) && _game.CanHireElite(FIRST_ELITE);
        }
        if (_game.CanShowSeasonGym)
        {
            switch (id)
            {
                case ETutorial.SeasonStart: return IsFree(id) && !_game.IsInEvolution;
                case ETutorial.UpgradeSeasonMarketing: return IsFree(id) && _game.GetStreetLevel(TutorialOutgrownRules.SEASON) == 1;
                case ETutorial.SeasonPrestige: return IsFree(id) && _game.HasMinimumPrestigeMultiplier;
                case ETutorial.FinishSeasonPrestige: return IsFree(id) && _game.SeasonPrestigeAmount > 0;
                case ETutorial.SeasonStatue: return IsFree(id) && _game.HasStatue(_game.SeasonId);
            }
        }
        Debug.Log("#Tutorial# No condition definned for tutorial " + id + " start. Avoiding start.");
        return false;
    }

    public bool ArePreviousTutorialsCompleted(ETutorial id)
    {
        for (var previous = ETutorial.Basic; previous < id; previous++)
        {
            if (_progress.IsCompleted(previous)) continue;
            Debug.Log("#Tutorial# Tutorial " + previous + " is not yet completed.");
            return false;
        }
        return true;
    }

    // The later tutorials wait for a quiet screen: the earlier ones done, no menu open and no script playing.
    private bool IsFree(ETutorial id) => ArePreviousTutorialsCompleted(id) && !_menus.HasMenuVisible && !_isScriptPlaying();
}
