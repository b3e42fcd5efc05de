using Platform.Hosting;

namespace Tarvolin.DevTools.Editor;

/// <summary>
/// The debug editor's settings: a desktop and a mobile layout and the one in use (none until chosen). The layout
/// properties read the current layout; the pane's height follows the screen.
/// </summary>
public sealed class GameEditorSettings
{
    private readonly ScreenInfo _screen;

    public GameEditorSettings(ScreenInfo screen) => _screen = screen;

    public PlatformGameEditorSettings desktopUI { get; init; } = new();
    public PlatformGameEditorSettings mobileUI { get; init; } = new();
    public PlatformGameEditorSettings? currentPlatformSettings { get; private set; }

    public void EnableMobileUI() => currentPlatformSettings = mobileUI;

    public void EnableDesktopUI() => currentPlatformSettings = desktopUI;

    private PlatformGameEditorSettings Current => currentPlatformSettings ?? mobileUI;

    public int menuBarHeight => Current.menuBarHeight;
    public int menuBarPadding => Current.menuBarPadding;
    public int menuBarButtonWidth => Current.menuBarButtonWidth;
    public int menuWidth => Current.menuWidth;
    public int menuButtonW => Current.menuButtonW;
    public int fontSize => Current.fontSize;
    public int toggleSize => Current.toggleSize;
    public int menuHeight => Current.MenuHeight(_screen.Height);
    public int menuY => Current.menuY;
}
