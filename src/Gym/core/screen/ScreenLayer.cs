namespace Tarvolin.Core.Screen;

/// <summary>
/// The names of the screen's layers. Code below the UI makes canvases too (the splash, the store
/// dialog, the video overlay, the cinematic); it names its layer here and the UI shell's list of screen
/// layers says where that layer is drawn. The order of these names means nothing.
/// </summary>
public enum ScreenLayer
{
    WorldOverlays,
    HomeScreen,
    MenuBackdrop,
    Menus,
    Header,
    Popups,
    Tutorial,
    CurrencyEffects,
    Cinematic,
    Toasts,
    ServiceOverlays,
    Cover,
    SystemDialogs,
}
