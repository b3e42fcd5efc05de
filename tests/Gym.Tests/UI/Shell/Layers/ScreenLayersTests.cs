using Tarvolin.Core.Screen;
using Tarvolin.UI.Framework.Stack;
using Tarvolin.UI.Shell.Layers;
using Tarvolin.UI.Shell.TopBar;

namespace Gym.Tests.UI.Shell.Layers;

/// <summary>The one list of the screen's layers: its order, and the stack's arithmetic staying inside its bands.</summary>
public sealed class ScreenLayersTests
{
    [Fact]
    public void Every_layer_is_listed_once_back_to_front_with_rising_orders()
    {
        var listed = ScreenLayers.BACK_TO_FRONT.Select(entry => entry.Layer).ToList();
        Assert.Equal(Enum.GetValues<ScreenLayer>().OrderBy(layer => layer), listed.OrderBy(layer => layer));
        var orders = ScreenLayers.BACK_TO_FRONT.Select(entry => entry.FirstOrder).ToList();
        Assert.Equal(orders.OrderBy(order => order), orders);
        Assert.Equal(orders.Count, orders.Distinct().Count());
    }

    [Fact]
    public void The_world_overlays_are_under_the_home_screen_menus_top_bar_popups_toasts_video_and_store_the_cover_and_the_platforms_questions()
    {
        ScreenLayer[] wanted =
        [
            ScreenLayer.WorldOverlays, ScreenLayer.HomeScreen, ScreenLayer.Menus, ScreenLayer.Header, ScreenLayer.Popups,
            ScreenLayer.Toasts, ScreenLayer.ServiceOverlays, ScreenLayer.Cover, ScreenLayer.SystemDialogs,
        ];
        var orders = wanted.Select(layer => ScreenLayers.OrderOf(layer)).ToList();
        Assert.Equal(orders.OrderBy(order => order), orders);
        // Only the platform's own questions (consent, sign-in) are asked over the splash.
        Assert.Equal(ScreenLayer.Cover, ScreenLayers.BACK_TO_FRONT[^2].Layer);
        Assert.Equal(ScreenLayer.SystemDialogs, ScreenLayers.BACK_TO_FRONT[^1].Layer);
        Assert.Equal(ScreenLayer.WorldOverlays, ScreenLayers.BACK_TO_FRONT[0].Layer);
    }

    [Theory]
    [InlineData(0, ScreenLayer.Menus)]   // the first menu on an empty stack
    [InlineData(5, ScreenLayer.Menus)]   // five menus over it
    public void The_stack_puts_its_menus_in_the_menus_band(int menusBelow, ScreenLayer expected) =>
        Assert.Equal(expected, ScreenLayers.LayerAt(new UISystem().menusInitialSortOrder + menusBelow));

    [Theory]
    [InlineData(0)]   // a popup on the home screen: the top bar's order + the first menu's
    [InlineData(1)]   // over a menu
    [InlineData(20)]  // popups over popups
    public void The_stack_puts_its_popups_over_the_top_bar_in_the_popups_band(int below) =>
        Assert.Equal(ScreenLayer.Popups, ScreenLayers.LayerAt(Header.SORT_ORDER + ScreenLayers.MENUS + below));

    [Fact]
    public void A_placed_canvas_is_on_the_shared_sorting_layer_at_its_band_and_step()
    {
        var canvas = new Platform.UI.Canvas("Overlay");

        new ScreenLayers().Place(canvas, ScreenLayer.ServiceOverlays, 5);

        Assert.Equal(ScreenLayers.SORTING_LAYER, canvas.SortingLayerName);
        Assert.Equal(ScreenLayers.SERVICE_OVERLAYS + 5, canvas.SortOrder);
        Assert.Equal(UISystem.SORTING_LAYER, ScreenLayers.SORTING_LAYER);
    }
}
