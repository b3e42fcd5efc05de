using Tarvolin.Core.Analytics;
using Tarvolin.Core.Data;
using Tarvolin.Gym.Neighbours;

namespace Tarvolin.Tutorial.Systems;

/// <summary>
/// Each tutorial's step progress: loaded from the preferences (one integer under the tutorial's name), merged with the
/// server's copy, raised by the steps the scripts record, each step reported to analytics and the last one to the server.
/// </summary>
public sealed class TutorialProgress
{
    private readonly TutorialCatalogue _catalogue;
    private readonly IIntPreferences _preferences;
    private readonly ITutorialServerProgress _server;
    private readonly IAnalyticsProvider? _analytics;
    private readonly Action? _onFirstTutorialCompleted;
    // The merge runs at every initialisation (each evolution and prestige too); a tutorial is set back one step only once.
    private readonly HashSet<ETutorial> _setBack = new();

    public TutorialProgress(TutorialCatalogue catalogue, IIntPreferences preferences, ITutorialServerProgress server,
        IAnalyticsProvider? analytics, Action? onFirstTutorialCompleted = null)
    {
        _catalogue = catalogue;
        _preferences = preferences;
        _server = server;
        _analytics = analytics;
        _onFirstTutorialCompleted = onFirstTutorialCompleted;
        foreach (var tutorial in catalogue.Tutorials) tutorial.LastCompletedStep = preferences.GetInt(tutorial.ProgressId);
    }

    public TutorialCatalogue Catalogue => _catalogue;

    public bool IsCompleted(ETutorial id) => _catalogue.Find(id)?.IsCompleted == true;

    /// <summary>
    /// Takes the server's level of every tutorial (a server level overrides the local one), then sets an unfinished
    /// tutorial back one step in memory, so its current step is recorded again when it is replayed. The set-back happens
    /// once per tutorial and never goes below 0.
    /// </summary>
    public void SyncWithServer()
    {
        foreach (var tutorial in _catalogue.Tutorials)
        {
            var level = _server.GetLevel(tutorial.ProgressId);
            Debug.Log("#Tutorial# Tutorial " + tutorial.ProgressId + " progress is at " + level);
            for (var step = 1; step <= level; step++) StoreStep(tutorial, step);
            if (tutorial.LastCompletedStep >= tutorial.Steps)
            {
                tutorial.LastCompletedStep = tutorial.Steps;
                Debug.Log("#Tutorial# Completing tutorial " + tutorial.ProgressId);
            }
            else if (_setBack.Add(tutorial.Id) && tutorial.LastCompletedStep > 0)
            {
                tutorial.LastCompletedStep--;
                Debug.Log("#Tutorial# Tutorial " + tutorial.ProgressId + " as uncomplete.");
            }
        }
    }

    /// <summary>Records one step: stored, reported, and sent to the server when it is the last. Steps below 1 and below the last recorded one are ignored.</summary>
    public void CompleteStep(ETutorial id, int step)
    {
        if (_catalogue.Find(id) is not { } tutorial)
        {
            Debug.LogError("#Tutorial# No tutorial with id " + id + " is defined. Ignoring step " + step + ".");
            return;
        }
        if (step < 1)
        {
            Debug.LogWarning("#Tutorial# Step " + step + " of tutorial " + tutorial.ProgressId + " is not a step. Ignoring it.");
            return;
        }
        if (step < tutorial.LastCompletedStep) return;
        StoreStep(tutorial, step);
        var name = tutorial.ProgressId;
        if (tutorial.IsCompleted)
        {
            tutorial.LastCompletedStep = tutorial.Steps;
            Send(new DesignEvent("Finish", categories: ["Tutorial", name]));
            if (id == ETutorial.MarketingCampaign) _onFirstTutorialCompleted?.Invoke();
        }
        if (step == tutorial.Steps)
        {
            Debug.Log("#Tutorial# Saving tutorial progress in server for step " + step + "/" + tutorial.Steps);
            _server.Send(name, step);
        }
        Send(new DesignEvent(((int)id * 1000 + step).ToString(), categories: ["Tutorial"]));
        Send(new DesignEvent(step.ToString("00"), categories: ["Tutorial", name, "Steps"]));
        if (step == 1) Send(new DesignEvent("Start", categories: ["Tutorial", name]));
    }

    /// <summary>Records every remaining step, from the current one (recorded again) up to the step count.</summary>
    public void Complete(ETutorial id)
    {
        if (_catalogue.Find(id) is not { } tutorial)
        {
            Debug.LogError("#Tutorial# No tutorial with id " + id + " is defined. Ignoring 'Complete' operation.");
            return;
        }
        if (tutorial.IsCompleted) return;
        for (var step = Math.Max(1, tutorial.LastCompletedStep); step <= tutorial.Steps; step++) CompleteStep(id, step);
    }

    private void StoreStep(Tutorial tutorial, int step)
    {
        tutorial.LastCompletedStep = step;
        _preferences.SetInt(tutorial.ProgressId, step);
        Debug.Log("#Tutorial# Completed step " + step + " of tutorial " + tutorial.ProgressId);
    }

    private void Send(DesignEvent designEvent) => _analytics?.SendEvent(designEvent);
}
