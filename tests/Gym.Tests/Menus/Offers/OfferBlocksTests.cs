/*
 * Checks the offer buttons on the home screen against a stub gym whose flags the tests flip. After
 * a flip the shell runs briefly so that the home screen can read the gym again, and then the
 * elements' active states are compared. The last test goes on to press the buttons and checks
 * which menu comes to the top of the stack.
 */
using Gym.Tests.Support;
using Tarvolin.Menus.Offers;

namespace Gym.Tests.Menus.Offers;

/// <summary>
/// xUnit does not run classes of the same collection in parallel, so this class and the other offer
/// tests take turns.
/// </summary>
[Collection(EngineLogCollection.NAME)]
public sealed class OfferBlocksTests : IDisposable
{
    private readonly OfferRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private Tarvolin.Menus.Home.GymMainMenu Home => _rig.Home.Home;

    private void Tick() => _rig.Shell.Run(0.1f);

    [Fact]
    public void The_no_ads_button_shows_in_the_no_ads_mode_once_enough_videos_were_seen_and_goes_when_ads_are_bought()
    {
        Tick();
        Assert.False(Home.NoAdsContent!.Button.Element.ActiveSelf);
        // Outside the no-ads mode the gym must not even be asked about watched videos; the stub
        // counts the questions to prove it.
        Assert.Equal(0, _rig.Gym.VideoCountAsked);

        _rig.Gym.NoAdsMode = true;
        Tick();
        Assert.False(Home.NoAdsContent.Button.Element.ActiveSelf);
        _rig.Gym.EnoughVideos = true;
        Tick();
        Assert.True(Home.NoAdsContent.Button.Element.ActiveSelf);

        _rig.Gym.AdsDisabled = true;
        Tick();
        Assert.False(Home.NoAdsContent.Button.Element.ActiveSelf);
    }

    [Fact]
    public void The_manager_block_shows_exactly_one_button_the_offer_until_hired_and_the_badge_after()
    {
        // Asks for the badge although no manager is hired. The next tick must put the offer button
        // back, which shows that the gym's state decides and not the last call.
        Home.GeneralManagerContent!.ShowOnButton();
        Tick();
        Assert.Equal((true, false), (Home.GeneralManagerContent.OffButton.Element.ActiveSelf, Home.GeneralManagerContent.OnButton.Element.ActiveSelf));

        _rig.Gym.HasGeneralManager = true;
        Tick();
        Assert.Equal((false, true), (Home.GeneralManagerContent.OffButton.Element.ActiveSelf, Home.GeneralManagerContent.OnButton.Element.ActiveSelf));
    }

    [Fact]
    public void The_statue_offer_shows_with_its_sparkle_until_the_statue_is_owned()
    {
        Tick();
        Assert.True(Home.GoldenStatueContent!.IsShowingButton);
        Assert.True(Home.GoldenStatueContent.Particles.ActiveSelf);

        _rig.Gym.HasGoldenStatue = true;
        Tick();
        Assert.False(Home.GoldenStatueContent.IsShowingButton);
        Assert.False(Home.GoldenStatueContent.Particles.ActiveSelf);
    }

    [Fact]
    public void Each_offer_button_opens_its_offer_the_no_ads_one_with_the_default_context()
    {
        _rig.Gym.NoAdsMode = true;
        _rig.Gym.EnoughVideos = true;
        Tick();

        _rig.Home.Press(Home.NoAdsContent!.Button.Element);
        Assert.Same(_rig.NoAds, _rig.Shell.UiSystem.TopMostMenu);
        Assert.Equal(NoAdsMenu.IN_APP_CONTEXT_DEFAULT, _rig.NoAds.CurrentContext);
        // The opened offer has to be hidden and given time to close before the next press, which
        // is meant for a button on the home screen beneath it.
        _rig.Shell.UiSystem.HideTopMostMenu();
        _rig.Shell.Run(0.6f);
        _rig.Home.Press(Home.GoldenStatueContent!.Button.Element);
        Assert.Same(_rig.Statue, _rig.Shell.UiSystem.TopMostMenu);
        _rig.Shell.UiSystem.HideTopMostMenu();
        _rig.Shell.Run(0.6f);
        _rig.Home.Press(Home.GeneralManagerContent!.OffButton.Element);
        Assert.Same(_rig.Manager, _rig.Shell.UiSystem.TopMostMenu);
    }
}
