/*
 * Plays rewarded videos and interstitials on one overlay canvas and shows the banner on another,
 * so a banner can stay up while an ad plays. Play stores the format and the callback, then a
 * one-second delayed call runs Tick, which counts down and arms the next one. The countdown
 * reaching zero, the button and a new Play all finish through End, which stops the pending tick,
 * hides the overlay and hands the result to the stored callback.
 */
using System.Numerics;
using Platform.Graphics;
using Platform.UI;
using Tarvolin.Core.Screen;
using Tarvolin.Services.Overlay;
using Tarvolin.Services.Timing;

namespace Tarvolin.Services.Ads.Mediation;

/// <summary>
/// The window's player: a rewarded video is a full-screen overlay counting down
/// <see cref="REWARDED_SECONDS"/> with a "Skip" button (no reward); at zero it closes and pays. An
/// interstitial is the same overlay with a shorter countdown and a "Close" button, the banner a
/// strip at the bottom or top of the screen.
/// </summary>
public sealed class OverlayAdPlayer : IAdPlayer
{
    public const int REWARDED_SECONDS = 5;
    public const int INTERSTITIAL_SECONDS = 3;
    /// <summary>Steps among the service overlays: the banner at the back, the video over the store dialog.</summary>
    public const int BANNER_LAYER_STEP = 0;
    /// <summary>
    /// Must stay above BANNER_LAYER_STEP, since both canvases share the ServiceOverlays layer and
    /// only the step orders them.
    /// </summary>
    public const int VIDEO_LAYER_STEP = 10;
    public const float BANNER_HEIGHT = 150f;

    private readonly IDelayedCalls _delayedCalls;
    private readonly OverlayCanvas _overlay;
    private readonly OverlayCanvas _banner;
    private readonly Label _kind;
    private readonly Label _countdown;
    private readonly Button _skip;
    private readonly Label _skipLabel;
    private readonly UiElement _bannerStrip;
    private readonly Image _progress;
    /// <summary>
    /// Set only while an ad is running; End clears it, so one ad reports at most one result.
    /// </summary>
    private Action<AdPlayResult>? _onEnd;
    private IDisposable? _tick;
    private int _secondsLeft;
    private AdFormat _format;

    public OverlayAdPlayer(UiScreen screen, IScreenLayers layers, IDelayedCalls delayedCalls)
    {
        _delayedCalls = delayedCalls;
        _overlay = new OverlayCanvas(screen, layers, "AdOverlay", ScreenLayer.ServiceOverlays, VIDEO_LAYER_STEP, new Color(12, 14, 22, 245));
        var card = _overlay.Card("Screen", new Vector2(900f, 900f), 0.55f, new Color(48, 54, 78));
        OverlayCanvas.Text(card, "Badge", "AD", 44f, OverlayCanvas.ACCENT, new Vector2(0f, 360f), bold: true);
        _kind = OverlayCanvas.Text(card, "Kind", "", 64f, Color.White, new Vector2(0f, 120f), bold: true);
        OverlayCanvas.Text(card, "Tagline", "A word from our sponsors", 40f, OverlayCanvas.SOFT_TEXT, new Vector2(0f, 30f));
        var track = UiBuilder.Image(card, "Track", new Vector2(0.5f, 0.5f), new Vector2(700f, 36f), new Color(30, 34, 50), new Vector2(0f, -220f), 18f).Element;
        _progress = UiBuilder.Image(track, "Fill", new Vector2(0.5f, 0.5f), new Vector2(700f, 36f), OverlayCanvas.ACCENT, cornerRadius: 18f);
        _progress.Element.Stretch();
        // FillAmount, which Refresh sets, only has an effect on an image of the Filled type.
        _progress.Type = ImageType.Filled;
        _progress.FillMethod = FillMethod.Horizontal;
        _countdown = OverlayCanvas.Text(_overlay.Backdrop, "Countdown", "", 46f, OverlayCanvas.SOFT_TEXT, Vector2.Zero);
        _countdown.Element.Place(new Vector2(0.5f, 0.2f), new Vector2(900f, 80f), new Vector2(0.5f, 0.5f));
        _skip = OverlayCanvas.Button(_overlay.Backdrop, "Skip", "Skip", new Vector2(300f, 110f), OverlayCanvas.QUIET, Vector2.Zero);
        _skip.Element.Place(new Vector2(1f, 1f), new Vector2(300f, 110f), new Vector2(1f, 1f), new Vector2(-50f, -60f));
        // The format is read at the click, so this one listener serves both kinds: leaving a
        // rewarded video early is Skipped, closing an interstitial early still counts as
        // Completed.
        _skip.OnClick.AddListener(() => End(_format == AdFormat.Rewarded ? AdPlayResult.Skipped : AdPlayResult.Completed));
        _skipLabel = _skip.Element.Find("Label")!.GetComponent<Label>()!;

        _banner = new OverlayCanvas(screen, layers, "AdBanner", ScreenLayer.ServiceOverlays, BANNER_LAYER_STEP, Color.Clear);
        // The clear backdrop would otherwise catch touches meant for the screen beneath the
        // banner.
        _banner.Backdrop.GetComponent<Image>()!.RaycastTarget = false;
        _bannerStrip = UiBuilder.Image(_banner.Backdrop, "Strip", new Vector2(0.5f, 0f), new Vector2(1080f, BANNER_HEIGHT), Color.Black).Element;
        OverlayCanvas.Text(_bannerStrip, "Text", "AD  Your banner here", 44f, OverlayCanvas.ACCENT, Vector2.Zero, bold: true);
    }

    /// <summary>Whether a rewarded video or an interstitial is showing.</summary>
    public bool IsPlaying => _overlay.IsShown;

    public Canvas OverlayRoot => _overlay.Root;

    /// <summary>
    /// Canvas units times the scale factor: at a factor of 0.5 the 150 units become 75. A hidden
    /// banner takes no height.
    /// </summary>
    public float BannerHeight => _banner.IsShown ? BANNER_HEIGHT * _banner.Root.ScaleFactor : 0f;

    public void Play(AdFormat format, Action<AdPlayResult> onEnd)
    {
        // An ad still running is ended first, as Skipped whatever its format, so its caller gets
        // an answer and its tick cannot count down the new ad. With nothing running no callback is
        // called.
        End(AdPlayResult.Skipped);
        _format = format;
        _onEnd = onEnd;
        _secondsLeft = format == AdFormat.Rewarded ? REWARDED_SECONDS : INTERSTITIAL_SECONDS;
        _kind.Text = format == AdFormat.Rewarded ? "Rewarded video" : "Interstitial";
        _skipLabel.Text = format == AdFormat.Rewarded ? "Skip" : "Close";
        Refresh();
        _overlay.Show();
        _tick = _delayedCalls.After(1f, Tick);
    }

    public void ShowBanner(BannerPosition position)
    {
        // The same point serves as anchor and pivot, so the strip's own edge lies on the screen's
        // edge. Any position but TOP goes to the bottom.
        var anchor = position == BannerPosition.TOP ? new Vector2(0.5f, 1f) : new Vector2(0.5f, 0f);
        _bannerStrip.Place(anchor, new Vector2(1080f, BANNER_HEIGHT), anchor);
        _banner.Show();
    }

    public void HideBanner() => _banner.Hide();

    private void Tick()
    {
        _secondsLeft--;
        // A rewarded video shows 5, 4, 3, 2, 1 and completes on the fifth tick; zero is never
        // drawn, because End runs before Refresh.
        if (_secondsLeft <= 0)
        {
            End(AdPlayResult.Completed);
            return;
        }
        Refresh();
        _tick = _delayedCalls.After(1f, Tick);
    }

    private void Refresh()
    {
        int total = _format == AdFormat.Rewarded ? REWARDED_SECONDS : INTERSTITIAL_SECONDS;
        // The cast avoids integer division, which would keep the bar empty until the end. With 4
        // of 5 seconds left the fill is 0.2.
        _progress.FillAmount = 1f - (float)_secondsLeft / total;
        _countdown.Text = _format == AdFormat.Rewarded ? "Reward in " + _secondsLeft + " s" : "Closes in " + _secondsLeft + " s";
    }

    private void End(AdPlayResult result)
    {
        _tick?.Dispose();
        _tick = null;
        // The callback is taken out and the overlay hidden before the call, so a callback that
        // starts another ad does not have its new state wiped here.
        var onEnd = _onEnd;
        _onEnd = null;
        _overlay.Hide();
        onEnd?.Invoke(result);
    }
}
