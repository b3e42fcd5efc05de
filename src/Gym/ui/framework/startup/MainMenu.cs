using Platform.Diagnostics;
using Platform.Injection;
using Platform.Tweens;
using Tarvolin.Services.Ads;
using Tarvolin.UI.Framework.Menus;
using Tarvolin.UI.Framework.Tweens;

namespace Tarvolin.UI.Framework.Startup;

/// <summary>
/// Base of the home screen: it fades in and out, is never on the menu stack and offers the
/// rewarded video of the home screen. The stack slide is refused with an error log and an empty
/// sequence (the stack never shows it that way).
/// </summary>
public abstract class MainMenu : Menu
{
    public const string VIDEO_CONTEXT = "MAIN_MENU";

    private VideoAdSystem? _videoAdSystem;

    /// <summary>The rewarded videos, when the scene has them (without, the home screen's video button does nothing).</summary>
    [Inject]
    public void LoadMainMenu(VideoAdSystem? videoAdSystem) => _videoAdSystem = videoAdSystem;

    /// <summary>Asks for the home screen's rewarded video, with no completion callback.</summary>
    public void OnVideoAdsButtonClick() => _videoAdSystem?.ShowVideo(VIDEO_CONTEXT, null);

    protected override void InitializeInternal()
    {
        BuildContent();
    }

    /// <summary>Builds the home screen's elements under <see cref="Menu.Root"/>.</summary>
    protected abstract void BuildContent();

    protected override void DisposeInternal() { }
    protected override void SubscribeToEventsInternal() { }
    protected override void UnSubscribeToEventsInternal() { }

    protected override Sequence ShowInternal(bool wasTransitioning) => Tweens.FadeIn(RootGroup, wasTransitioning, ANIMATIONS_DURATION);

    protected override Sequence HideInternal(bool wasTransitioning) => Tweens.FadeOut(RootGroup, wasTransitioning, ANIMATIONS_DURATION);

    protected override void ShowInstantlyInternal() => RootGroup.Alpha = 1f;

    protected override void HideInstantlyInternal() => RootGroup.Alpha = 0f;

    protected override Sequence ShowFromStackInternal(bool wasTransitioning, bool isTop) => Refused();

    protected override Sequence HideFromStackInternal(bool wasTransitioning, bool isTop) => Refused();

    private Sequence Refused()
    {
        EngineLog.LogError("#UI# The main menu " + MenuName + " never takes part in the stack slide.");
        return Tweens.Sequence();
    }
}
