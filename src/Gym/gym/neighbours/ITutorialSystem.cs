namespace Tarvolin.Gym.Neighbours;

/// <summary>
/// The guided tutorial as the gameplay, the gym system and the welcome back use it: whether a script plays, its
/// sync with the server copy, the start after each initialisation, and the pause of the systems it asks for.
/// </summary>
public interface ITutorialSystem
{
    /// <summary>A tutorial script is playing.</summary>
    bool IsAnyTutorialRunning { get; }

    /// <summary>Takes every tutorial's saved progress.</summary>
    void SyncWithServer();

    /// <summary>Completes the tutorials that were left unfinished but can no longer be repeated.</summary>
    void CompleteFinishedTutorials();

    /// <summary>Whether the tutorial's start rule holds now.</summary>
    bool ShouldStartTutorial(ETutorial tutorial);

    /// <summary>Starts the script, hiding every menu first when asked.</summary>
    void StartTutorial(ETutorial tutorial, bool hideAllMenus);

    /// <summary>The tutorial's last completed step reaches its step count; false for an unknown id.</summary>
    bool IsCompleted(string tutorialId);

    /// <summary>The evolution animation has finished (called directly, not through the bus).</summary>
    void OnEvolutionTutorialFinished();

    /// <summary>Pauses the gameplay (the tick and the "Gameplay" tweens).</summary>
    void PauseSystems();

    /// <summary>Resumes what <see cref="PauseSystems"/> paused.</summary>
    void ResumeSystems();
}
