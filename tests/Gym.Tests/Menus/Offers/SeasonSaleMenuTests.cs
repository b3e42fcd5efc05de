/*
 * Checks that a season sale's data tints the menu's statue and no-ads glows with the colour the
 * library holds under the sale's key. The test injects its own library, initializes the menu and
 * then hands it the sale. Red, green and blue are compared apart from alpha, because the glow is
 * expected to be partly transparent.
 */
using Gym.Tests.Support;
using Platform.Graphics;
using Tarvolin.Menus.Offers;
using Tarvolin.UI.Shell.Backdrop;

namespace Gym.Tests.Menus.Offers;

[Collection(EngineLogCollection.NAME)]
public sealed class SeasonSaleMenuTests : IDisposable
{
    private static readonly Color SPRING = new(90, 200, 120);
    private readonly OfferRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void The_statue_and_no_ads_glows_take_the_sales_colour()
    {
        var menu = _rig.Shell.Scene.CreateObject(SeasonSaleMenu.OBJECT_NAME).AddComponent<SeasonSaleMenu>();
        RigContainer.Inject(menu, _rig.Shell.Ui, _rig.Shell.Background, _rig.Shell.UiSystem, _rig.Data, _rig.InApps, _rig.Gym, _rig.Research,
            (IColorLibrary)new SaleColours());
        menu.Initialize();

        menu.SetSeasonSaleData(new global::SeasonSale.SeasonSaleModel("GYM_SPRING", "spring_pack", false, 0, 93720, 0, Array.Empty<string>()));

        Assert.Equal((SPRING.R, SPRING.G, SPRING.B), (menu.StatueGlow!.Color.R, menu.StatueGlow.Color.G, menu.StatueGlow.Color.B));
        Assert.Equal(menu.StatueGlow.Color, menu.NoAdsGlow!.Color);
        Assert.True(menu.StatueGlow.Color.A < 255);
    }

    private sealed class SaleColours : IColorLibrary
    {
        /// <summary>
        /// White for other keys makes a lookup under a wrong key fail the comparison.
        /// </summary>
        public Color GetAssociatedColor(string key) => key == "GYM_SPRING" ? SPRING : Color.White;
    }
}
