namespace Tarvolin.Tutorial.Systems;

/// <summary>The server's copy of the tutorial progress: the level stored for a chapter, and a new level sent without waiting.</summary>
public interface ITutorialServerProgress
{
    /// <summary>The stored level of the chapter; 0 when the server has none.</summary>
    int GetLevel(string chapter);

    /// <summary>Sends "Progress/Set"; nothing waits for the answer and a failure is left for the next completion.</summary>
    void Send(string chapter, int level);
}
