namespace Tarvolin.Gym.Utilities;

/// <summary>The two-choice popup that asks for a store review (title and text are localisation keys).</summary>
public interface IReviewPopup
{
    /// <summary>Shows the popup; <paramref name="onAccept"/> or <paramref name="onCancel"/> runs with the player's answer.</summary>
    void Show(string titleKey, string messageKey, Action onAccept, Action onCancel);

    void Hide();
}
