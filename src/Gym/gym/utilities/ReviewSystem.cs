using Platform.Storage;
using Tarvolin.Gym.Simulation.Neighbours;

namespace Tarvolin.Gym.Utilities;

/// <summary>
/// The store-review prompt: shown at most <see cref="AskCountMax"/> times over the life of the installation and
/// never after the player accepted it. Every request ends with its callback, whether or not the prompt shows.
/// Until the game's popups exist, a request without a popup counts as shown and declined.
/// </summary>
public sealed class ReviewSystem : IReviewRequest
{
    public const int AskCountMax = 3;
    public const string ReviewTitleKey = "UI_REVIEW_TITLE";
    public const string ReviewMessageKey = "UI_REVIEW_DESCRIPTION";
    public const string AskCountKey = "REVIEW_ASK_COUNT";
    public const string HasReviewedKey = "REVIEW_HAS_REVIEWED";

    private readonly PreferencesStore? _preferences;
    private readonly IReviewPopup? _popup;
    private readonly IStorePage? _storePage;

    public ReviewSystem(PreferencesStore? preferences = null, IReviewPopup? popup = null, IStorePage? storePage = null)
    {
        _preferences = preferences;
        _popup = popup;
        _storePage = storePage;
    }

    /// <summary>How often the prompt was shown (0 when never stored).</summary>
    public int AskCount
    {
        get => _preferences?.GetInt(AskCountKey) ?? 0;
        set => _preferences?.SetInt(AskCountKey, value);
    }

    /// <summary>The player accepted the prompt once.</summary>
    public bool HasReviewed
    {
        get => (_preferences?.GetInt(HasReviewedKey) ?? 0) == 1;
        set => _preferences?.SetInt(HasReviewedKey, value ? 1 : 0);
    }

    public void AskForReview(Action? onFinished) => AskForReviewWithGameFlow(onFinished);

    public void AskForReviewWithGameFlow(Action? onFinished)
    {
        if (AskCount > AskCountMax - 1)
        {
            Debug.Log("#Review# Review has been asked too many times. Ignoring review request.");
            onFinished?.Invoke();
            return;
        }
        if (HasReviewed)
        {
            Debug.Log("#Review# User has already reviewed the game. Ignoring review request.");
            onFinished?.Invoke();
            return;
        }
        AskCount += 1;
        AskForGameReviewWithGamePopup(onFinished);
    }

    /// <summary>The popup: accepting marks the game reviewed and opens the store page; either answer finishes.</summary>
    public void AskForGameReviewWithGamePopup(Action? onFinished)
    {
        if (_popup is null)
        {
            onFinished?.Invoke();
            return;
        }
        _popup.Show(ReviewTitleKey, ReviewMessageKey, () =>
        {
            HasReviewed = true;
            _storePage?.Open();
            _popup.Hide();
            onFinished?.Invoke();
        }, () => onFinished?.Invoke());
    }
}
