namespace Tarvolin.Progression.VideoPowerUp;

/// <summary>What the player sees of a gem prize claim: the waiting popup around it and the gems flying in.</summary>
public interface IVideoPrizeFeedback
{
    void ShowWaiting();

    /// <summary>Takes the waiting popup away at once.</summary>
    void HideWaiting();

    /// <summary>The gem burst and the flight of gems the reply has already credited.</summary>
    void ShowGems(int gems);

    /// <summary>The server refused the claim (too soon after the last one, or the day's maximum reached).</summary>
    void ShowRefused() { }
}

/// <summary>Where no UI is in the scene: nothing is shown.</summary>
public sealed class NoVideoPrizeFeedback : IVideoPrizeFeedback
{
    public void ShowWaiting() { }
    public void HideWaiting() { }
    public void ShowGems(int gems) { }
}
