namespace Tarvolin.Gym.Simulation.Neighbours;

/// <summary>The store-review prompt as the gym system asks for it.</summary>
public interface IReviewRequest
{
    /// <summary>Shows the prompt unless it was shown too often or accepted; <paramref name="onFinished"/> runs in every case.</summary>
    void AskForReview(Action? onFinished);
}
