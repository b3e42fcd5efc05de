using Tarvolin.Services.Ads.Policy;

namespace Tarvolin.Gym.Gameplay.Neighbours;

/// <summary>The game's video-ad rules as the gameplay system starts and stops them.</summary>
public sealed class GameplayVideoAds : IGameplayVideoAds
{
    private readonly GymVideoAdSystem _videoAds;

    public GameplayVideoAds(GymVideoAdSystem videoAds) => _videoAds = videoAds;

    public void Init() => _videoAds.Init();

    public void Dispose() => _videoAds.Dispose();
}
