using System.Numerics;
using Platform.Tweens;
using Platform.UI;


namespace Tarvolin.UI.Framework.Buttons;

/// <summary>
/// A button that clicks while it is held, faster and faster: the first click on the first frame of
/// the hold, the second <see cref="secondClickDelay"/> later, then every <see cref="startClicksDelay"/>
/// shrinking towards <see cref="finalClicksDelay"/> by the <see cref="clicksForFinalDelay"/>-th click.
/// A pointer that wanders off pauses the clicks; the release adds none.
/// </summary>
public class ButtonRepeatable : ButtonBase
{
    public float secondClickDelay { get; set; } = 0.5f;
    public float startClicksDelay { get; set; } = 0.2f;
    public float finalClicksDelay { get; set; } = 0.05f;
    public int clicksForFinalDelay { get; set; } = 25;
    public float clickFxMinDelay { get; set; } = 0.07f;

    private float _clickDelay;
    private float _timeLastClickFx;
    private Tween? _holdClock;

    /// <summary>Clicks of the current hold.</summary>
    public int ClicksCount { get; private set; }

    protected override void StartClick()
    {
        base.StartClick();
        if (interactable)
        {
            ClicksCount = 0;
            _timeLastClickFx = 0f;
            _clickDelay = startClicksDelay;
        }
        _holdClock?.Kill();
        _holdClock = Ui?.EveryFrame(Step);
    }

    protected override void ReleaseClick()
    {
        // A hold that already ended (the button went disabled under the finger) ends once: lifting the
        // finger later plays no second release.
        if (!IsPressedDown) return;
        _holdClock?.Kill();
        _holdClock = null;
        PlayReleaseAnimation();
        SetParentScrollEnabled(true);
        IsPressedDown = false;
    }

    protected override void ShowClickAnimation()
    {
        KillTransformTweens();
        if (Ui is not null)
        {
            // A pulse to 0.95 and back within one click interval.
            Ui.Tweens.ScaleTo(Element, new Vector2(0.95f), Math.Max(0.01f, _clickDelay)).SetEase(Ease.Flash).SetLoops(2, LoopType.Yoyo);
            if (Ui.Now - _timeLastClickFx >= clickFxMinDelay)
            {
                base.ShowClickAnimation();
                _timeLastClickFx = Ui.Now;
            }
        }
    }

    /// <summary>One frame of the hold; public so a caller without the tween clock can drive it.</summary>
    public void Step()
    {
        if (!IsPressedDown) return;
        // Hidden, or its canvas gone with its menu: the hold ends (and its frame clock with it).
        if (!interactable || !Element.ActiveInHierarchy || (Element.Root as Canvas)?.Screen is null)
        {
            ReleaseClick();
            return;
        }
        if (!IsPointerInside || Ui is null) return;
        var sinceLast = Ui.Now - TimeLastClick;
        if (ClicksCount == 1)
        {
            if (sinceLast < secondClickDelay) return;
            ClicksCount = 2;
            OnClickDetected();
            _clickDelay = startClicksDelay;
            return;
        }
        if (sinceLast < _clickDelay) return;
        ClicksCount++;
        var progress = Math.Min(1f, Math.Max(0f, ClicksCount / (float)clicksForFinalDelay));
        _clickDelay = startClicksDelay + (finalClicksDelay - startClicksDelay) * progress;
        OnClickDetected();
    }
}
