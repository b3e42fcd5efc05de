using Tarvolin.Gym.Models;

namespace Tarvolin.Gym.Gameplay;

// The switch of a gym to its next evolution (main gym) or prestige (season gym), around the cinematic.
public sealed partial class GameplaySystem
{
    /// <summary>
    /// Starts the switch: the VIP visitors leave, the tick stops and the cinematic plays, changing the visuals
    /// midway. A scene without a cinematic switches at once (the tick would otherwise stay stopped for good).
    /// </summary>
    public void EvolveGym(string gymId)
    {
        _n.Vip.ForceDeleteVIP(GymGeneralModel.MAIN_GYM_ID);
        _n.Vip.ForceDeleteVIP(GymGeneralModel.SEASON_GYM_ID);
        var gym = _gymSystem.Model.GetGymModel(gymId);
        if (gym is null) return;

        IsRunning = false;
        IsInEvolution = true;
        _n.Ui.HideWorldOverlays();
        if (_evolutionAnimation is null)
        {
            Debug.LogWarning("#Evolution# No evolution animation in the scene: switching " + gymId + " at once.");
            OnChangeEvolutionVisuals(gymId);
            OnEvolutionAnimationFinished(gymId);
            return;
        }
        _evolutionAnimation.StartAnimation(gym, OnChangeEvolutionVisuals, OnEvolutionAnimationFinished);
    }

    /// <summary>Midway through the cinematic: tears the gyms' runtime objects down and initialises the game again.</summary>
    public void OnChangeEvolutionVisuals(string gymId)
    {
        Debug.Log("#Evolution# Changing visuals for market evolution.");
        _tweens?.Kill(GAMEPLAY_TWEEN_ID);

        var counts = new Dictionary<string, int>();
        foreach (var id in _gymSystem.Model.gymModels.Keys) counts[id] = _n.People.CountPeopleInGym(id);
        RemovePeopleFromGym();

        _gymSystem.HideVIPAdvertisingFromAllGyms();
        _n.Vip.RemoveVIPAdvertising(gymId);
        _n.World.MoveCameraToGym(gymId);
        if (CanShowSeasonGym) _n.Progression.DisposeSeasonPass();
        _gymSystem.DisposeOnEvolution(gymId, _n.EvolutionSwitch);
        _n.VideoAds.Dispose();
        _n.Ui.Dispose();

        Init();

        // The other gym looks as busy as before; the gym that switched gets its first customers along its street's
        // evolution paths, so an evolved main gym is not left empty until its street's next arrivals.
        foreach (var (id, count) in counts)
        {
            var other = _gymSystem.Model.GetGymModel(id);
            if (id != gymId && other is not null) _gymSystem.PopulateGym(other, count, true, true);
        }
        _gymSystem.CreateFirstCustomersAfterEvolution(gymId);
        _n.Ui.HideHeader();
    }

    /// <summary>
    /// The end of the cinematic: running again, the tutorial told (the tutorial after an evolution starts), or else
    /// the first tutorial due, which the initialisation behind the cinematic held back; the home screen shown.
    /// </summary>
    public void OnEvolutionAnimationFinished(string gymId)
    {
        IsRunning = true;
        IsInEvolution = false;
        Debug.Log("Evolution finished");
        _n.Tutorial.OnEvolutionTutorialFinished();
        if (!_n.Tutorial.IsAnyTutorialRunning) StartDueTutorial();
        _n.Ui.ShowHomeScreen(false);
    }

    // The switch goes on whatever happens here: a failure is logged as a warning.
    private void RemovePeopleFromGym()
    {
        try
        {
            _n.Movement.EndJob(true);
            _n.Movement.ProcessEvents();
            _n.Movement.Reset();
            _n.People.DeletePeopleOfAllGyms();
            _n.Bikes.DeleteAllBikes();
            _n.People.ProcessDeletedPeople();
        }
        catch (Exception exception)
        {
            Debug.LogWarning("An exception has been catched on change evolution visuals. Exception: " + exception
                + " Stack trace: " + exception.StackTrace);
        }
    }
}
