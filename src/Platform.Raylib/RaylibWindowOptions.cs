namespace Platform.Raylib;

/// <summary>How the window backend opens its window and whether it captures a screenshot and stops.</summary>
public sealed record RaylibWindowOptions
{
    /// <summary>The portrait size the game was laid out for.</summary>
    public const int DEFAULT_WIDTH = 540;
    public const int DEFAULT_HEIGHT = 960;

    /// <summary>Window width in pixels at start (the window is resizable).</summary>
    public int Width { get; init; } = DEFAULT_WIDTH;

    /// <summary>Window height in pixels at start.</summary>
    public int Height { get; init; } = DEFAULT_HEIGHT;

    /// <summary>The window's title (the application passes its own).</summary>
    public string Title { get; init; } = "Game";

    /// <summary>When set, the frame after <see cref="ScreenshotFrames"/> frames is written to this PNG file and the window closes.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Frames drawn before the screenshot is taken (at least 1).</summary>
    public int ScreenshotFrames { get; init; } = 30;

    /// <summary>
    /// A TrueType font to draw text with; null looks for a common sans font on the machine and falls
    /// back to the built-in bitmap font when none is found.
    /// </summary>
    public string? FontPath { get; init; }

    /// <summary>Multisampling of the window (off under software GL when left to <see cref="Antialiasing.Auto"/>).</summary>
    public Antialiasing Antialiasing { get; init; } = Antialiasing.Auto;

    /// <summary>Folder of sprite PNGs ("coin" is coin.png); sprites without a file are drawn as placeholders.</summary>
    public string? SpriteFolder { get; init; }
}
