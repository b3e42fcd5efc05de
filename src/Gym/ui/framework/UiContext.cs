using Platform.Hosting;
using Platform.Localization;
using Platform.Tweens;
using Platform.UI;
using Tarvolin.Core.Audio;
using Tarvolin.Core.Util;
using Tarvolin.UI.Framework.Theme;

namespace Tarvolin.UI.Framework;

/// <summary>
/// What the UI framework's pieces share: the tween engine that plays every transition, the frame
/// clock (game time for clicks), the screen the canvases live on, the one look of the game and the
/// optional sound and text services. Bound once per scene by <c>DIUIInstaller</c>.
/// </summary>
public sealed class UiContext
{
    public UiContext(Host host, UiTheme? theme = null, ISoundService? sounds = null, LocalizationTable? localization = null)
        : this(host.Tweens, host.Time, host.Ui, theme, sounds, localization)
    {
    }

    public UiContext(TweenEngine tweens, FrameTime time, UiScreen screen, UiTheme? theme = null, ISoundService? sounds = null, LocalizationTable? localization = null)
    {
        Tweens = tweens;
        Time = time;
        Screen = screen;
        Theme = theme ?? UiTheme.Default;
        Sounds = sounds;
        Localization = localization;
        Localize = localization is { } sheets ? sheets.Get : null;
    }

    public TweenEngine Tweens { get; }

    public FrameTime Time { get; }

    public UiScreen Screen { get; }

    public UiTheme Theme { get; }

    public ISoundService? Sounds { get; }

    public LocalizationTable? Localization { get; }

    /// <summary>The texts as the number formatters take them (the unit names, "a lot"); null without texts, so keys show.</summary>
    public TextLocalizer? Localize { get; }

    /// <summary>Game time in seconds (scaled, so a paused game holds the clicks' clock too).</summary>
    public float Now => (float)Time.Time;

    /// <summary>Plays a one-shot sound by clip name; nothing without a sound service or with an empty name.</summary>
    public void PlaySound(string? clipName)
    {
        if (!string.IsNullOrEmpty(clipName)) Sounds?.PlaySound(clipName);
    }

    /// <summary>
    /// Runs <paramref name="step"/> once per frame in the tween phase until the returned tween is
    /// killed: UI components live on the canvas tree, not on scene objects, so the tween engine is
    /// their frame clock (a held repeat button, for one).
    /// </summary>
    public Tween EveryFrame(Action step)
    {
        // One very long cycle: the setter runs once per update, whatever the frame length.
        var clock = 0f;
        return Tweens.To(() => clock, v => { clock = v; step(); }, 1f, EVERY_FRAME_CYCLE).SetEase(Ease.Linear).SetLoops(-1);
    }

    private const float EVERY_FRAME_CYCLE = 1_000_000f;
}
