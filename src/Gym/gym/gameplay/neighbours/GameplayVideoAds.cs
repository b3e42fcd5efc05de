using Tarvolin.Services.Ads.Policy;

namespace Tarvolin.Gym.Gameplay.Neighbours;

/// <summary>
/// The gameplay's video ads: the ad policy's start and stop at each game initialisation, with the game's own
/// view (purchases, menus, offers) attached to the policy while the game runs, where the scene has one.
/// </summary>
public sealed class GameplayVideoAds : IGameplayVideoAds
{
    private readonly GymVideoAdSystem _videoAds;
    private readonly AdPolicyGameRelay? _relay;
    private readonly IAdPolicyGame? _game;

    public GameplayVideoAds(GymVideoAdSystem videoAds, AdPolicyGameRelay? relay = null, IAdPolicyGame? game = null)
    {
        _videoAds = videoAds;
        _relay = relay;
        _game = game;
    }

    public void Init()
    {
        if (_game is not null) _relay?.Attach(_game);
        _videoAds.Init();
    }

    public void Dispose()
    {
        _videoAds.Dispose();
        if (_game is not null) _relay?.Detach(_game);
    }
}
