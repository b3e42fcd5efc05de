/*
 * Pairs a tutorial id with a success flag that is true on every instance; the attribution adapter
 * sends both.
 */
using Tarvolin.Core.Analytics;

namespace Tarvolin.Services.Analytics;

/// <summary>A tutorial was completed.</summary>
public sealed class TutorialCompletionEvent(string tutorialId) : IAnalyticsEvent
{
    public string Name => "TUTORIAL_COMPLETION";
    public string tutorialId { get; } = tutorialId;
    public bool success { get; } = true;
}
