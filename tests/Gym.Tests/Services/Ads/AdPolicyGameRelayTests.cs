/*
 * Checks that the relay hands the policy's questions and offers to the attached game and returns
 * to the neutral one after a detach; the two games start with different flags, so the answers show
 * which one was asked.
 */
using Tarvolin.Services.Ads.Policy;

namespace Gym.Tests.Services.Ads;

public sealed class AdPolicyGameRelayTests
{
    private readonly NeutralAdPolicyGame _neutral = new();
    private readonly NeutralAdPolicyGame _game = new() { AdsDisabled = true, IsVideoPromotionMenuVisible = true };
    private readonly AdPolicyGameRelay _relay;

    public AdPolicyGameRelayTests() => _relay = new AdPolicyGameRelay(_neutral);

    [Fact]
    public void The_attached_game_answers_and_opens_the_offers_until_it_is_detached()
    {
        _relay.Attach(_game);
        _relay.NoAdsMode = true;
        _relay.ShowGoldenStatueMenu(null);

        Assert.True(_relay.AdsDisabled && _relay.IsVideoPromotionMenuVisible);
        Assert.True(_game.NoAdsMode);
        Assert.Equal(new[] { "GoldenStatue" }, _game.OffersShown);

        // Detaching an instance that is not the attached one changes nothing, so _game keeps
        // answering until it is detached itself.
        _relay.Detach(new NeutralAdPolicyGame());
        Assert.True(_relay.AdsDisabled);
        _relay.Detach(_game);
        Assert.False(_relay.AdsDisabled);
        _relay.ShowVideoPromotionMenu();
        Assert.Equal(new[] { "VideoPromotion" }, _neutral.OffersShown);
    }
}
