/*
 * Holds a rating and its maximum, with one constant as both content id and type. Both constructor
 * arguments are floats, so swapping them still compiles: new RateEvent(5, 4) means 4 out of 5.
 */
using Tarvolin.Core.Analytics;

namespace Tarvolin.Services.Analytics;

/// <summary>The player rated the game; note the constructor's order (maximum first).</summary>
public sealed class RateEvent : IAnalyticsEvent
{
    public const string CONTENT = "APP_RATE";

    public string Name => "RATE";
    public string contentId { get; } = CONTENT;
    public string contentType { get; } = CONTENT;
    public float ratingValue { get; }
    public float maxRatingValue { get; }

    public RateEvent(float maxRatingValue, float ratingValue)
    {
        this.maxRatingValue = maxRatingValue;
        this.ratingValue = ratingValue;
    }
}
