using Tarvolin.Gym.Neighbours;

namespace Tarvolin.Tutorial.Systems;

/// <summary>The script runner as the tutorial system drives it: at most one script plays.</summary>
public interface ITutorialScripts
{
    bool IsPlayingAnyTutorial { get; }

    ETutorial CurrentTutorial { get; }

    /// <summary>Starts the tutorial's script from its first state, stopping (not completing) the one that plays.</summary>
    void StartTutorial(ETutorial tutorial);

    /// <summary>Stops the tutorial's script and clears the current one.</summary>
    void FinishTutorial(ETutorial tutorial);

    /// <summary>Hands a tutorial event name to the playing script; nothing when none plays.</summary>
    void SendEvent(string eventName);
}
