namespace Tarvolin.Progression.Season;

/// <summary>How a season pass claim shows: the claim popup, the gems' flight, and whether a menu is in the way.</summary>
public interface ISeasonPassFeedback
{
    /// <summary>A menu is visible; claims wait until none is.</summary>
    bool IsMenuVisible { get; }

    /// <summary>Shows the claim popup of the step; <paramref name="onAccept"/> when the prizes are collected, <paramref name="onClose"/> always at the end.</summary>
    void ShowPrizeClaim(int stepIndex, bool showFree, bool showPremium, Action onAccept, Action onClose);

    /// <summary>The gem burst for gems the server already credited.</summary>
    void ShowGemsBurst(int gems);
}
