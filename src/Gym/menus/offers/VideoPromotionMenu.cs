/*
 * Plays a timed sequence of text slides with a progress bar and then hands over to the no-ads
 * offer. PreShow hides the header and rewinds, PostShow deals with the banner and starts the
 * clock, and TickInternal advances it through Seek until PLAY_SECONDS is reached. The end of play
 * hides the menu, and PostHide gives back whatever header or banner was recorded as visible on the
 * way in.
 */
using System.Numerics;
using Microsoft.Extensions.DependencyInjection;
using Platform.Graphics;
using Platform.Injection;
using Platform.Tweens;
using Platform.UI;
using Tarvolin.UI.Framework.Theme;
using Tarvolin.UI.Shell.Bases;

namespace Tarvolin.Menus.Offers;

/// <summary>
/// The game's own interstitial: a short promotion of the no-ads pack played in the window (there is no video
/// decoder here, so the "video" is a few seconds of the game's own playback). The header and the banner step aside
/// while it plays; at its end it counts as the last interstitial, hides, and opens the no-ads offer with the
/// promotion's purchase context. The back key does nothing meanwhile.
/// </summary>
public sealed class VideoPromotionMenu : GymMenu
{
    public const string OBJECT_NAME = "VideoPromotionMenu";
    public const string NO_ADS_VIDEO_NAME = "/NoAdsVideo.mp4";
    public const float PLAY_SECONDS = 4f;

    /// <summary>
    /// Seek gives each slide an equal share of PLAY_SECONDS, so four slides over 4 seconds stay up
    /// for one second each; adding one shortens the others.
    /// </summary>
    private static readonly string[] SLIDES = { "Tired of waiting for ads?", "Play on without a single break", "Rewards at once, no videos", "NO ADS, for good" };

    private IPromotionAds? _videoAdSystem;
    private bool _videoPlayStarted;
    private bool _reenableHeader;
    private bool _reenableBanner;
    private float _played;
    private Image? _progress;
    private Label? _slide;

    [Inject]
    public void LoadVideoPromotionMenu(IPromotionAds? videoAds) => _videoAdSystem = videoAds;

    public bool IsPlaying => _videoPlayStarted;
    public string SlideText => _slide?.Text ?? "";

    protected override void BuildContent(UiElement content)
    {
        var build = new MenuBuilder(Ui!);
        var theme = build.Theme;
        var screen = UiBuilder.Image(content, "Screen", new Vector2(0.5f, 0.5f), new Vector2(1000f, 1000f), new Color(20, 22, 34), Vector2.Zero, theme.PanelRadius).Element;
        build.Text(screen, "Badge", "GYM TV", new Vector2(0.5f, 1f), new Vector2(600f, 70f), theme.CaptionSize, theme.Accent, new Vector2(0f, -70f)).Bold = true;
        var glyph = UiBuilder.Image(screen, "Glyph", new Vector2(0.5f, 0.5f), new Vector2(300f, 300f), new Color(236, 84, 120), new Vector2(0f, 120f), 150f).Element;
        build.Text(glyph, "Label", "AD", new Vector2(0.5f, 0.5f), new Vector2(300f, 200f), 110f, Color.White).Bold = true;
        _slide = build.Text(screen, "Slide", SLIDES[0], new Vector2(0.5f, 0.5f), new Vector2(900f, 120f), theme.TitleSize, theme.Text, new Vector2(0f, -170f));
        _slide.Bold = true;
        var track = UiBuilder.Image(screen, "Track", new Vector2(0.5f, 0f), new Vector2(800f, 30f), theme.PanelRaised, new Vector2(0f, 110f), 15f).Element;
        _progress = UiBuilder.Image(track, "Fill", new Vector2(0.5f, 0.5f), new Vector2(800f, 30f), theme.Accent, cornerRadius: 15f);
        _progress.Element.Stretch();
        // Only a filled image is cut by FillAmount, which is how Seek moves the bar without
        // resizing it.
        _progress.Type = ImageType.Filled;
        _progress.FillMethod = FillMethod.Horizontal;
    }

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        _videoPlayStarted = false;
    }

    // The promotion plays to its end.
    public override void OnAndroidBackButtonClicked() { }

    protected override void PreShow()
    {
        base.PreShow();
        // Remembered so that PostHide shows the header again only when this menu was the one that
        // hid it.
        _reenableHeader = UiSystem?.IsHeaderVisible == true;
        if (_reenableHeader) UiSystem?.HideHeader();
        Seek(0f);
    }

    protected override void PostShow()
    {
        base.PostShow();
        // Read before CheckBanner is called, so that PostHide still knows whether a banner was up
        // when play began. A true value also implies an ad system, hence the null-forgiving call
        // below.
        _reenableBanner = _videoAdSystem?.BannerShowing == true;
        if (_reenableBanner) _videoAdSystem!.CheckBanner();
        _videoPlayStarted = true;
    }

    protected override void TickInternal(float deltaTime)
    {
        base.TickInternal(deltaTime);
        // Ticks that arrive before PostShow do not count, so the full play time runs with the
        // window open.
        if (!_videoPlayStarted) return;
        Seek(_played + deltaTime);
        if (_played < PLAY_SECONDS) return;
        // Cleared before the hide starts, since further ticks during the hide would otherwise end
        // the promotion again and open the offer twice.
        _videoPlayStarted = false;
        _videoAdSystem?.UpdateLastInterstitialTime();
        // The offer waits for the hide to complete, and hidePrevious is false because this menu is
        // already gone by then.
        UiSystem?.HideMenu(this).OnComplete(() => UiSystem?.ShowNoAdsMenu(overrideContext: true, hidePrevious: false));
    }

    protected override void PostHide()
    {
        base.PostHide();
        if (_reenableHeader) UiSystem?.ShowHeader();
        if (_reenableBanner) _videoAdSystem?.CheckBanner();
    }

    private void Seek(float played)
    {
        _played = played;
        if (_progress is not null) _progress.FillAmount = Math.Clamp(played / PLAY_SECONDS, 0f, 1f);
        // At 2.5 of 4 seconds the bar stands at 0.625 and the index is 2, the third slide. At 4
        // seconds the division gives 4, one past the array, which the clamp brings back to 3.
        var slide = Math.Clamp((int)(played / PLAY_SECONDS * SLIDES.Length), 0, SLIDES.Length - 1);
        if (_slide is not null) _slide.Text = SLIDES[slide];
    }
}
