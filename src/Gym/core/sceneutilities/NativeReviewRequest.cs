namespace Tarvolin.Core.SceneUtilities;

/// <summary>The platform's own review request; this game asks through its popup, so it does nothing.</summary>
public static class NativeReviewRequest
{
    public static void RequestReview(string title, string message, string iTunesAppId)
    {
    }
}
