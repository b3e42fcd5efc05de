/*
 * Builds a popup whose counter rises by one with each click event of its repeat button.
 * InitializeInternal creates the widgets under Root and keeps those the other methods need, so it
 * has to run before the menu is shown or its events are subscribed. The subscribe pair then ties
 * the two buttons to their handlers, and the show and hide methods return the sequences that move
 * the panel and fade the root.
 */
using System.Globalization;
using System.Numerics;
using Platform.Tweens;
using Platform.UI;
using Tarvolin.UI.Framework.Buttons;
using Tarvolin.UI.Framework.Menus;
using Tarvolin.UI.Framework.Theme;
using Tarvolin.UI.Framework.Tweens;

namespace GymApp.Dev;

/// <summary>
/// The developer's test menu (<c>--ui-preview</c>): a popup in the game's look with a title, a
/// counter on a repeat button and a close button, popping in and out through the menu stack.
/// Not a player feature: nothing in the game opens it.
/// </summary>
public sealed class UiPreviewMenu : Menu
{
    public const string OBJECT_NAME = "UiPreviewMenu";

    private CanvasGroup? _panelGroup;
    private Label? _counter;
    private ButtonRepeatable? _repeat;
    private ButtonBase? _close;
    /// <summary>
    /// Nothing here resets it, so the same instance shown again counts on from its last number.
    /// </summary>
    private int _count;

    public int Count => _count;

    protected override void InitializeInternal()
    {
        var build = new MenuBuilder(Ui!);
        var theme = build.Theme;
        build.Veil(Root);
        var panel = build.Panel(Root, "Panel", new Vector2(860f, 980f)).Element;
        // The panel gets a group of its own so that it can slide while the veil, outside it, only
        // fades with RootGroup.
        _panelGroup = panel.AddComponent<CanvasGroup>();
        build.Header(panel, "Menu preview");
        closeButton = build.CloseButton(panel);
        build.Text(panel, "Body", "A test menu of the UI framework.\nHold the button: it repeats faster and faster.\nEscape closes this menu.",
            new Vector2(0.5f, 0.66f), new Vector2(760f, 260f), theme.BodySize, theme.TextMuted);
        _counter = build.Text(panel, "Counter", "0", new Vector2(0.5f, 0.43f), new Vector2(400f, 120f), theme.TitleSize * 1.3f);
        _counter.Bold = true;
        _repeat = build.Button<ButtonRepeatable>(panel, "AddButton", "Hold to add", new Vector2(0.5f, 0.27f), new Vector2(520f, theme.ButtonHeight), theme.Positive);
        _close = build.Button(panel, "OkButton", "Close", new Vector2(0.5f, 0.11f), new Vector2(520f, theme.ButtonHeight), theme.Accent);
    }

    protected override void DisposeInternal() { }

    protected override void SubscribeToEventsInternal()
    {
        _repeat?.onClick.AddListener(AddOne);
        _close?.onClick.AddListener(OnCloseButtonClicked);
    }

    protected override void UnSubscribeToEventsInternal()
    {
        // Removal works because a delegate made from the same method and instance equals the one
        // added.
        _repeat?.onClick.RemoveListener(AddOne);
        _close?.onClick.RemoveListener(OnCloseButtonClicked);
    }

    protected override Sequence ShowInternal(bool wasTransitioning) =>
        Tweens.FadeIn(RootGroup, wasTransitioning, ANIMATIONS_DURATION)
            .Join(Tweens.AppearVertical(_panelGroup!, -UIAnimations.OFF_SCREEN_Y, 0f, wasTransitioning, ANIMATIONS_DURATION * 2f, ANIMATIONS_DURATION, Ease.OutBack));

    /// <summary>
    /// Swaps the two offsets of ShowInternal, so the panel leaves towards the side it came from.
    /// </summary>
    protected override Sequence HideInternal(bool wasTransitioning) =>
        Tweens.DisappearVertical(_panelGroup!, 0f, -UIAnimations.OFF_SCREEN_Y, wasTransitioning, ANIMATIONS_DURATION * 1.5f, ANIMATIONS_DURATION * 0.5f, Ease.InBack)
            .Join(Tweens.FadeOut(RootGroup, wasTransitioning, ANIMATIONS_DURATION * 1.5f));

    /// <summary>
    /// The stack position is ignored: isTop changes nothing in the animation.
    /// </summary>
    protected override Sequence ShowFromStackInternal(bool wasTransitioning, bool isTop) => ShowInternal(wasTransitioning);

    protected override Sequence HideFromStackInternal(bool wasTransitioning, bool isTop) => HideInternal(wasTransitioning);

    /// <summary>
    /// Veil and panel both sit under Root, so one alpha covers them.
    /// </summary>
    protected override void ShowInstantlyInternal() => RootGroup.Alpha = 1f;

    protected override void HideInstantlyInternal() => RootGroup.Alpha = 0f;

    private void AddOne()
    {
        // Counted before the label check, so Count is right even without a label; from 2, the next
        // call stores 3 and shows "3".
        _count++;
        if (_counter is not null) _counter.Text = _count.ToString(CultureInfo.InvariantCulture);
    }
}
