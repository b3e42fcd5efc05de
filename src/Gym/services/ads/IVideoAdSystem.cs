namespace Tarvolin.Services.Ads;

/// <summary>Rewarded videos by context. <c>onVideoShown</c>, when given, hears whether the video was watched.</summary>
public interface IVideoAdSystem
{
    void ShowVideo(string context, Action<bool>? onVideoShown);
}
