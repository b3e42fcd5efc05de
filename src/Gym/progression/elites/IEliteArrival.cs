namespace Tarvolin.Progression.Elites;

/// <summary>The arrival cinematic of a newly hired athlete.</summary>
public interface IEliteArrival
{
    bool PlayingEliteAnimation { get; }

    /// <summary>Plays the cinematic for the athlete; <paramref name="onCinematicFinished"/> runs once at its end.</summary>
    void StartCinematic(string eliteId, Action onCinematicFinished);
}

/// <summary>What comes back once an arrival cinematic ends: the people, the cars, the interface with the elite menu, the gameplay.</summary>
public interface IEliteArrivalStage
{
    void ShowAfterArrival();
}
