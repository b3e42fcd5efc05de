/*
 * Builds the tween sequences that show, retheme and hide the backdrop, and picks the theme's
 * colours. Show stores the theme at once, then lays the wave, pattern and background parts side by
 * side at time 0; Hide overlays its outgoing tweens the same way. Here _contentActive changes only
 * in a callback at the end of a sequence, and Show reads it to choose between a full entrance and
 * a change of theme. Colours come from GetColor, which tries a game variable for one theme before
 * the colour library.
 */
using System.Globalization;
using Platform.Graphics;
using Platform.Tweens;
using Platform.UI;
using Tarvolin.UI.Framework.Tweens;

namespace Tarvolin.UI.Shell.Backdrop;

public sealed partial class BackgroundController
{
    /// <summary>
    /// Also the length of the colour blend when a shown backdrop changes theme.
    /// </summary>
    public const float FIRST_SHOW_DURATION = 0.5f;
    public const float WAVE_FADE_DURATION = 0.1f;
    public const float WAVE_SLIDE_DURATION = 0.25f;
    public const float CHANGE_DURATION = 0.2f;
    public const float HIDE_SLIDE_DURATION = 0.2f;
    public const float HIDE_FADE_DURATION = 0.5f;

    /// <summary>
    /// Shows the backdrop with a theme, or changes the theme of a shown one. A first show (after a hide, or over a
    /// transition) activates the content, slides the waves in from above and fades everything in over 0.5 s.
    /// </summary>
    public Sequence Show(bool wasTransitioning, eBackgroundType type, eParallaxType parallaxType)
    {
        BackgroundType = type;
        ParallaxType = parallaxType;
        // A second Show built before the first has finished also counts as a first show, because
        // the flag is still false then.
        var first = wasTransitioning || !_contentActive;
        var sequence = Tweens.Sequence();
        // Added while the sequence is empty, so it sits at time 0, ahead of the parts inserted
        // there.
        if (first) sequence.AppendCallback(() => Content.SetActive(true));
        sequence.Insert(0f, HeadwavePart(type, first, wasTransitioning));
        sequence.Insert(0f, LayerPart(type, parallaxType, first));
        sequence.Insert(0f, BackgroundPart(type, first, wasTransitioning));
        // Appended after the inserts, so it falls at the end of the longest part; a sequence
        // stopped early leaves the flag as it was.
        if (first) sequence.AppendCallback(() => _contentActive = true);
        return sequence;
    }

    /// <summary>Hides the backdrop: waves up and out, patterns and background faded; the content goes inactive at the end.</summary>
    public Sequence Hide(bool wasTransitioning)
    {
        var sequence = Tweens.Sequence();
        var startY = HeadwaveStrong.Element.AnchoredPosition.Y;
        sequence.Insert(0f, Tweens.SlideVertical(Headwaves, startY, UIAnimations.OFF_SCREEN_Y, wasTransitioning, HIDE_SLIDE_DURATION, Ease.InBack));
        foreach (var wave in Waves) sequence.Insert(0f, Tweens.FadeTo(wave, 0f, WAVE_FADE_DURATION));
        if (Parallax.HideParallax() is { } main) sequence.Insert(0f, main);
        if (SeasonParallax.HideParallax() is { } season) sequence.Insert(0f, season);
        sequence.Insert(0f, Tweens.FadeOut(Background, wasTransitioning, HIDE_FADE_DURATION));
        sequence.Insert(0f, Tweens.FadeTo(HeaderImage, 1f, CHANGE_DURATION));
        // Deactivating waits for the longest tween; done earlier, it would cut the fades short.
        sequence.AppendCallback(() =>
        {
            _contentActive = false;
            Content.SetActive(false);
        });
        return sequence;
    }

    /// <summary>The background colour of a theme: "Background_" + its name (the no-ads theme may be coloured by a game variable).</summary>
    public Color GetBackgroundColor(eBackgroundType type) => GetColor("Background_", NOADS_BACKGROUND_VARIABLE, type);

    /// <summary>The pattern colour of a theme (read from the background type, as the layers follow the theme's palette).</summary>
    public Color GetParallaxColor(eBackgroundType type) => GetColor("Parallax_", NOADS_PARALLAX_VARIABLE, type);

    /// <summary>An "RRGGBBAA" text as a colour; null for any other length or a non-hexadecimal digit.</summary>
    public static Color? ParseHexColor(string? text)
    {
        // A leading # or a missing alpha pair changes the length and so gives null.
        if (text is null || text.Length != 8) return null;
        var channels = new byte[4];
        for (var i = 0; i < 4; i++)
        {
            // Each pair of digits is one channel: FF8A24FF gives 255, 138, 36, 255.
            // AllowHexSpecifier on its own also refuses spaces and signs.
            if (!byte.TryParse(text.AsSpan(i * 2, 2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out channels[i])) return null;
        }
        return new Color(channels[0], channels[1], channels[2], channels[3]);
    }

    private Sequence HeadwavePart(eBackgroundType type, bool first, bool wasTransitioning)
    {
        var sequence = Tweens.Sequence();
        // X is the opacity of the theme's main wave and Y that of the soft one: 1 and 1 for
        // NORMAL, 0.8 and 0 otherwise.
        var alphas = type == eBackgroundType.NORMAL ? WAVES_NORMAL_ALPHA : WAVES_MANAGER_ALPHA;
        switch (type)
        {
            case eBackgroundType.CHINESE_YEAR: sequence.Insert(0f, Tweens.FadeTo(HeadwaveStrongYellow, alphas.X, WAVE_FADE_DURATION)); break;
            case eBackgroundType.ST_VALENTIN: sequence.Insert(0f, Tweens.FadeTo(HeadwaveStrongPink, alphas.X, WAVE_FADE_DURATION)); break;
            case eBackgroundType.SPRING or eBackgroundType.SUMMER: sequence.Insert(0f, Tweens.FadeTo(HeadwaveLightYellow, alphas.X, WAVE_FADE_DURATION)); break;
            case eBackgroundType.EASTER or eBackgroundType.FIREWORKS: sequence.Insert(0f, Tweens.FadeTo(HeadwaveLightPink, alphas.X, WAVE_FADE_DURATION)); break;
            // Types without a wave of their own land here, NORMAL as well as ADS_DISABLE and
            // SEASON_PASS; of these only NORMAL brings up the soft wave.
            default:
                sequence.Insert(0f, Tweens.FadeTo(HeadwaveStrong, alphas.X, WAVE_FADE_DURATION));
                sequence.Insert(0f, Tweens.FadeTo(HeadwaveSoft, alphas.Y, WAVE_FADE_DURATION));
                break;
        }
        var target = type == eBackgroundType.NORMAL ? WAVES_NORMAL_POS_Y : WAVES_MANAGER_POS_Y;
        var current = Headwaves.AnchoredPosition.Y;
        // A first show drops the waves from 500, or from their present height in mid-flight. A
        // change slides them only if the resting height differs, as from NORMAL at 0 to another
        // theme at -300.
        if (first)
            sequence.Insert(0f, Tweens.SlideVertical(Headwaves, UIAnimations.OFF_SCREEN_Y, target, wasTransitioning, WAVE_SLIDE_DURATION, Ease.OutBack));
        else if (current != target)
            sequence.Insert(0f, Tweens.SlideVertical(Headwaves, current, target, false, WAVE_SLIDE_DURATION, Ease.InOutSine));
        return sequence;
    }

    private Sequence LayerPart(eBackgroundType type, eParallaxType parallaxType, bool first)
    {
        var sequence = Tweens.Sequence();
        // The ordinary theme shows no pattern; every other theme (or the season layer) does.
        var alpha = type != eBackgroundType.NORMAL || parallaxType == eParallaxType.SEASON ? 1f : 0f;
        var color = GetParallaxColor(type);
        // Every layer gets a target in the same pass: the one whose index matches takes alpha, the
        // rest 0. With NORMAL and a parallax type other than SEASON, all of them get 0.
        for (var i = 0; i < Layers.Count; i++)
            sequence.Insert(0f, Layers[i].ShowParallax(i == (int)parallaxType ? alpha : 0f, color, first));
        return sequence;
    }

    private Sequence BackgroundPart(eBackgroundType type, bool first, bool wasTransitioning)
    {
        var sequence = Tweens.Sequence();
        var color = GetBackgroundColor(type);
        var headerAlpha = type == eBackgroundType.NORMAL ? 1f : 0f;
        if (first)
        {
            // The colour is set outright here because the whole group fades in with it; a backdrop
            // already on screen blends to the new colour instead.
            sequence.InsertCallback(0f, () => BackgroundImage.Color = color);
            sequence.Insert(0f, Tweens.FadeTo(HeaderImage, headerAlpha, FIRST_SHOW_DURATION));
            sequence.Insert(0f, Tweens.FadeIn(Background, wasTransitioning, FIRST_SHOW_DURATION));
        }
        else
        {
            sequence.Insert(0f, Tweens.FadeTo(HeaderImage, headerAlpha, CHANGE_DURATION));
            // Compared with the colour at build time; an equal one needs no tween.
            if (BackgroundImage.Color != color) sequence.Insert(0f, Tweens.ColorTo(BackgroundImage, color, FIRST_SHOW_DURATION));
        }
        return sequence;
    }

    private Color GetColor(string prefix, string noAdsVariable, eBackgroundType type)
    {
        var key = prefix + type;
        // Each season can have its own colour entry: the key becomes Background_SEASON_PASS_ plus
        // the season's id, with nothing after the last underscore when there is no season system.
        if (type == eBackgroundType.SEASON_PASS) key += "_" + (_seasonSystem?.GetSeasonID() ?? string.Empty);
        // Without a model, or with a text ParseHexColor refuses, this test fails and the library's
        // colour for the key is used.
        if (type == eBackgroundType.ADS_DISABLE
            && ParseHexColor(_gameDynamicModel?.GetVariableString(noAdsVariable, string.Empty)) is { } custom)
            return custom;
        return _colorLibrary.GetAssociatedColor(key);
    }
}
