namespace Tarvolin.DevTools.Editor;

/// <summary>One layout of the debug editor (sizes in screen pixels).</summary>
public sealed class PlatformGameEditorSettings
{
    public int _menuBarHeight = 40;
    public int _menuBarPadding = 5;
    public int _menuBarButtonWidth = 100;
    public int _menuWidth = 250;
    public int _menuButtonW = 100;
    public int _fontSize = 15;
    public int _toggleSize = 10;

    public int menuBarHeight => _menuBarHeight;
    public int menuBarPadding => _menuBarPadding;
    public int menuBarButtonWidth => _menuBarButtonWidth;
    public int menuWidth => _menuWidth;
    public int menuButtonW => _menuButtonW;
    public int fontSize => _fontSize;
    public int toggleSize => _toggleSize;

    /// <summary>The page pane's height on a screen <paramref name="screenHeight"/> pixels high.</summary>
    public int MenuHeight(int screenHeight) => screenHeight - menuBarHeight - 2 * menuBarPadding;

    public int menuY => menuBarHeight + menuBarPadding;
}
