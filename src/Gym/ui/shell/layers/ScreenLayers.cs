using System.Collections.Immutable;
using Platform.UI;
using Tarvolin.Core.Screen;

namespace Tarvolin.UI.Shell.Layers;

/// <summary>
/// The one list of the screen's layers, back to front. Every canvas of the game is on the sorting layer
/// <see cref="SORTING_LAYER"/> and takes its order from here, so what is drawn over what (and what a
/// tap reaches first) is decided in this one place:
/// the world's dials and rest markers under everything on the screen; the home screen; the backdrop
/// behind full-screen menus; the menus (the stack counts up from <see cref="MENUS"/>); the top bar;
/// popups (the stack puts them at the top bar's order + 100 and up); the guided tutorial's cover, dialog and pointers; coins and gems flying to the top
/// bar; the evolution cinematic; toasts; the store dialog and the video overlay over all of the game's
/// own screens; the splash and loading screen, which cover everything until they fade; and the platform's own questions
/// (consent, sign-in), which are asked over the splash too.
/// </summary>
public sealed class ScreenLayers : IScreenLayers
{
    public const string SORTING_LAYER = "UI";

    public const int WORLD_OVERLAYS = 10;
    public const int HOME_SCREEN = 20;
    public const int MENU_BACKDROP = 50;
    public const int MENUS = 100;
    public const int HEADER = 150;
    public const int POPUPS = HEADER + 100;
    public const int TUTORIAL = 900;
    public const int CURRENCY_EFFECTS = 1000;
    public const int CINEMATIC = 1100;
    public const int TOASTS = 1200;
    public const int SERVICE_OVERLAYS = 1300;
    public const int COVER = 1400;
    public const int SYSTEM_DIALOGS = 1500;


    /// <summary>Back to front: each layer and the first order of its band.</summary>
    public static readonly ImmutableArray<(ScreenLayer Layer, int FirstOrder)> BACK_TO_FRONT =
    [
        (ScreenLayer.WorldOverlays, WORLD_OVERLAYS),
        (ScreenLayer.HomeScreen, HOME_SCREEN),
        (ScreenLayer.MenuBackdrop, MENU_BACKDROP),
        (ScreenLayer.Menus, MENUS),
        (ScreenLayer.Header, HEADER),
        (ScreenLayer.Popups, POPUPS),
        (ScreenLayer.Tutorial, TUTORIAL),
        (ScreenLayer.CurrencyEffects, CURRENCY_EFFECTS),
        (ScreenLayer.Cinematic, CINEMATIC),
        (ScreenLayer.Toasts, TOASTS),
        (ScreenLayer.ServiceOverlays, SERVICE_OVERLAYS),
        (ScreenLayer.Cover, COVER),
        (ScreenLayer.SystemDialogs, SYSTEM_DIALOGS),
    ];

    /// <summary>The order of <paramref name="layer"/>'s band plus <paramref name="step"/>.</summary>
    public static int OrderOf(ScreenLayer layer, int step = 0)
    {
        foreach (var (listed, firstOrder) in BACK_TO_FRONT)
            if (listed == layer) return firstOrder + step;
        throw new ArgumentOutOfRangeException(nameof(layer), layer, "not in the list of screen layers");
    }

    /// <summary>The layer whose band holds <paramref name="order"/> (orders below the first band count as the first).</summary>
    public static ScreenLayer LayerAt(int order)
    {
        var found = BACK_TO_FRONT[0].Layer;
        foreach (var (layer, firstOrder) in BACK_TO_FRONT)
            if (order >= firstOrder) found = layer;
        return found;
    }

    /// <summary>Puts a root canvas into its layer's band.</summary>
    public static void PlaceCanvas(Canvas root, ScreenLayer layer, int step = 0)
    {
        root.SortingLayerName = SORTING_LAYER;
        root.SortOrder = OrderOf(layer, step);
    }

    public void Place(Canvas root, ScreenLayer layer, int step = 0) => PlaceCanvas(root, layer, step);
}
