/*
 * Shows evolutions as pages side by side on one strip and pages through them by moving the strip,
 * not the pages. PreShow rebuilds the pages from the gym's current evolution and turns the world
 * camera's input off; PreHide turns it back on. Arrow clicks and swipes both end in Move, which
 * slides the strip, changes the active dot and refreshes the arrows. The current page number is
 * held by the pagination alone, so the strip's position and the dots must be changed together.
 */
using System.Numerics;
using Platform.Injection;
using Platform.Input;
using Platform.Tweens;
using Platform.UI;
using Tarvolin.Gym.Models;
using Tarvolin.Menus.Composition;
using Tarvolin.UI.Framework.Buttons;
using Tarvolin.UI.Framework.Controls;
using Tarvolin.UI.Framework.Theme;
using Tarvolin.UI.Shell.Bases;
using Tarvolin.UI.Widgets.Build;
using Tarvolin.UI.Widgets.Cards;

namespace Tarvolin.Menus.Evolution;

/// <summary>
/// The carousel of the main gym's evolutions: a page per evolution reached, the next one with its price and buy
/// button, and a locked page for those still to come. Arrows or a swipe page one at a time; dots show the page. It
/// opens on the next evolution when it can be paid, else on the current one. While it shows, the world camera
/// neither pans nor zooms, so a swipe meant for the pages stays with them.
/// </summary>
public sealed class EvolutionMenu : GymMenu
{
    public const string OBJECT_NAME = "EvolutionMenu";
    /// <summary>
    /// Distance between neighbouring page centres. Both the placing of pages and the strip's
    /// movement use it, which is what brings a page exactly to the middle.
    /// </summary>
    public const float PAGE_PITCH = 753.8f;
    public const float SNAP_DURATION = 0.3f;
    public const float DOT_DURATION = 0.2f;
    public const string SWIPE_LEFT_SOUND = "pagination_left";
    public const string SWIPE_RIGHT_SOUND = "pagination_right";
    private const float PANEL_WIDTH = 1000f;
    private const float DOT_SIZE = 34f;

    private readonly List<BlueprintWidget> _blueprints = new();
    private BlueprintWidgetPool? _pool;
    private GameMenuServices? _services;
    private GestureRecognizer? _gestures;
    private IWorldCameraInput? _camera;
    private UiElement? _blueprintContent;
    private UiElement? _dots;
    private PaginationWidget? _pagination;
    private ButtonBase? _previousButton;
    private ButtonBase? _nextButton;
    /// <summary>
    /// True while the strip slides. Move ignores further steps until the slide's completion
    /// callback clears it, so quick taps or swipes do not queue up.
    /// </summary>
    private bool _moveLocked;

    [Inject]
    public void LoadEvolutionMenu(GameMenuServices services, BlueprintWidgetPool pool, GestureRecognizer? gestures, IWorldCameraInput? camera)
    {
        _services = services;
        _pool = pool;
        _gestures = gestures;
        _camera = camera;
    }

    public IReadOnlyList<BlueprintWidget> Blueprints => _blueprints;
    /// <summary>
    /// The pagination's active index, or -1 before the content is built.
    /// </summary>
    public int CurrentPage => _pagination?.CurrentActiveIndex ?? -1;
    public bool IsMoveLocked => _moveLocked;
    public ButtonBase? PreviousButton => _previousButton;
    public ButtonBase? NextButton => _nextButton;
    public float StripPosition => _blueprintContent?.AnchoredPosition.X ?? 0f;

    protected override void BuildContent(UiElement content)
    {
        var ui = Ui!;
        var build = new MenuBuilder(ui);
        var panel = build.Panel(content, "Panel", new Vector2(PANEL_WIDTH, 1560f), new Vector2(0.5f, 0.46f)).Element;
        build.Header(panel, WidgetLook.Text(ui, "UI_EVOLUTION_TITLE", "UI", "Evolution"));
        closeButton = build.CloseButton(panel);

        var viewport = UiBuilder.Panel(panel, "Viewport", 0f, 220f, 0f, ui.Theme.HeaderHeight + 40f);
        viewport.AddComponent<RectMask>();
        _blueprintContent = viewport.AddChild(new UiElement("Blueprints"));
        // Anchored at the viewport's centre, so strip position 0 centres page 0 and -PAGE_PITCH *
        // n centres page n.
        _blueprintContent.AnchorMin = _blueprintContent.AnchorMax = new Vector2(0.5f, 0.5f);
        _blueprintContent.SizeDelta = BlueprintWidget.SIZE;

        _dots = UiBuilder.Panel(panel, "Pagination", 0f, 150f, 0f, 0f);
        _dots.AnchorMin = new Vector2(0f, 0f);
        _dots.AnchorMax = new Vector2(1f, 0f);
        _dots.SizeDelta = new Vector2(0f, DOT_SIZE);
        _dots.AnchoredPosition = new Vector2(0f, 150f);
        MakeDot(_dots);
        _pagination = new PaginationWidget(ui.Tweens, _dots, MakeDot);
        var arrowSize = new Vector2(130f, 110f);
        _previousButton = WidgetLook.Centred(build.Button(panel, "PreviousButton", "<", new Vector2(0f, 0f), arrowSize, ui.Theme.Secondary, new Vector2(ui.Theme.Padding + arrowSize.X * 0.5f, 167f)));
        _nextButton = WidgetLook.Centred(build.Button(panel, "NextButton", ">", new Vector2(1f, 0f), arrowSize, ui.Theme.Secondary, new Vector2(-ui.Theme.Padding - arrowSize.X * 0.5f, 167f)));
    }

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        _pagination?.Initialize();
    }

    protected override void SubscribeToEventsInternal()
    {
        _previousButton?.onClick.AddListener(MoveLeft);
        _nextButton?.onClick.AddListener(MoveRight);
        // The recogniser is optional; without one the arrows are the only way to page.
        if (_gestures is not null) _gestures.SwipeEnd += OnSwipeEnd;
    }

    protected override void UnSubscribeToEventsInternal()
    {
        _previousButton?.onClick.RemoveListener(MoveLeft);
        _nextButton?.onClick.RemoveListener(MoveRight);
        if (_gestures is not null) _gestures.SwipeEnd -= OnSwipeEnd;
    }

    protected override void PreShow()
    {
        CreateList();
        _camera?.DisableCameraInput();
    }

    /// <summary>
    /// Counterpart of the call in PreShow: without it the world camera would stay switched off
    /// after the menu closes.
    /// </summary>
    protected override void PreHide() => _camera?.EnableCameraInput();

    /// <summary>The finger moved left: the next page; right: the previous one; up or down: nothing.</summary>
    public void OnSwipeEnd(Gesture gesture)
    {
        // A swipe that ends while the menu is not visible must not turn its pages.
        if (!IsVisible) return;
        if (gesture.SwipeDirection == SwipeDirection.Left) MoveRight();
        else if (gesture.SwipeDirection == SwipeDirection.Right) MoveLeft();
    }

    protected override void TickInternal(float deltaTime)
    {
        // Every page is refreshed, not just the one in the middle.
        foreach (var page in _blueprints) page.Refresh();
    }

    /// <summary>The pages: every evolution reached, the next one when there is one, and the locked page.</summary>
    public void CreateList()
    {
        if (_services is null || _blueprintContent is null || _pagination is null) return;
        // Hands the old pages back first, since page positions are counted from the list's length.
        ClearList();
        var e = _services.Readings.GetGymModel(GymGeneralModel.MAIN_GYM_ID)?.evolution ?? 0;
        var models = _services.StaticModel.GetEvolutionStaticModels();
        var n = models.Count;
        // Pages are added from 0 without gaps, so an evolution's index is also its page number.
        // With five models and e = 2 this makes pages 0 to 2, the next line adds page 3, and the
        // locked page becomes page 4. With e = 4 there is no next evolution, and the locked page
        // follows page 4 directly.
        for (var index = 0; index <= e && index < n; index++) CreateBlueprint(index, models[index]);
        if (e < n - 1) CreateBlueprint(e + 1, models[e + 1]);
        CreateBlueprint(-1, null);
        // The dots are fitted to the page count before they are spread out and before a page is
        // made active.
        _pagination.Resize(_blueprints.Count);
        PlaceDots();
        // For e = 2 the strip opens at -2261.4 (page 3) when the next evolution can be bought,
        // else at -1507.6 (page 2).
        SetPosition(_services.Evolution?.CanEvolveMainGym() == true ? e + 1 : e);
        _moveLocked = false;
        RefreshButtons();
    }

    public void MoveRight() => Move(+1, SWIPE_RIGHT_SOUND);

    public void MoveLeft() => Move(-1, SWIPE_LEFT_SOUND);

    /// <summary>
    /// Steps one page, clamped to the ends. On page 0 a step left gives target 0 again, so the lock
    /// is released at once with no slide and no sound; otherwise it stays set until the slide ends.
    /// </summary>
    private void Move(int step, string sound)
    {
        if (_moveLocked || _pagination is null) return;
        _moveLocked = true;
        var target = Math.Clamp(CurrentPage + step, 0, _blueprints.Count - 1);
        if (target == CurrentPage)
        {
            _moveLocked = false;
            return;
        }
        SnapToBlueprint(target);
        _pagination.ChangeActiveNode(target, DOT_DURATION);
        // Comes after the change of active node, because the arrows are shown by what the
        // pagination then allows.
        RefreshButtons();
        Ui?.PlaySound(sound);
    }

    private void SnapToBlueprint(int target)
    {
        // Slides from wherever the strip stands now to the target page; page 2 ends at -1507.6.
        var strip = _blueprintContent!;
        Tweens.To(() => strip.AnchoredPosition.X, x => strip.AnchoredPosition = new Vector2(x, 0f), -PAGE_PITCH * target, SNAP_DURATION)
            .SetEase(Ease.OutCubic).SetTarget(strip).OnComplete(() => _moveLocked = false);
    }

    private void SetPosition(int index)
    {
        // Jumps without a slide, so the menu opens already on its page.
        _blueprintContent!.AnchoredPosition = new Vector2(-PAGE_PITCH * index, 0f);
        _pagination!.ChangeActiveNode(index, DOT_DURATION);
    }

    private void RefreshButtons()
    {
        // An arrow is hidden when there is no page on its side, or no pagination yet.
        _previousButton?.Element.SetActive(_pagination?.CanGoLeft == true);
        _nextButton?.Element.SetActive(_pagination?.CanGoRight == true);
    }

    /// <summary>
    /// Index -1 with a null model asks for the locked page. Pages come from a pool, so parent,
    /// anchors, position, name and callback are all set anew here.
    /// </summary>
    private void CreateBlueprint(int index, Tarvolin.Gym.Configuration.EvolutionStaticModel? staticModel)
    {
        var page = _pool!.Spawn();
        // The cinematic plays over the world: every menu makes way for it.
        page.onEvolutionBought = HideAllMenus;
        page.Root.SetParent(_blueprintContent);
        page.Root.SetAsLastSibling();
        page.Root.AnchorMin = page.Root.AnchorMax = new Vector2(0.5f, 0.5f);
        // Uses the count before this page is added: the first page lands at 0, the second at
        // 753.8. Adding to the list must therefore stay after this.
        page.Root.AnchoredPosition = new Vector2(PAGE_PITCH * _blueprints.Count, 0f);
        page.Root.Name = "Blueprint" + _blueprints.Count;
        page.Init(index, staticModel);
        _blueprints.Add(page);
    }

    private void ClearList()
    {
        // Each page is detached from the strip before it returns to the pool, and the list is
        // emptied only after the loop, since changing it while enumerating would throw.
        foreach (var page in _blueprints)
        {
            page.Root.SetParent(null);
            _pool!.Despawn(page);
        }
        _blueprints.Clear();
    }

    private void HideAllMenus() => UiSystem?.HideAllMenus();

    /// <summary>
    /// Creates a dot at the parent's centre; PlaceDots later moves it into the row.
    /// </summary>
    private PaginationNodeWidget MakeDot(UiElement parent)
    {
        var ui = Ui!;
        var dot = WidgetLook.CentredImage(parent, "Dot", new Vector2(0.5f, 0.5f), new Vector2(DOT_SIZE), ui.Theme.Accent, default, DOT_SIZE * 0.5f);
        var cover = WidgetLook.CentredImage(dot.Element, "Inactive", new Vector2(0.5f, 0.5f), new Vector2(DOT_SIZE), ui.Theme.Disabled, default, DOT_SIZE * 0.5f);
        var node = dot.Element.AddComponent(new PaginationNodeWidget());
        // The grey cover shrinks away on the current page.
        node.activeIndicator = cover.Element;
        return node;
    }

    private void PlaceDots()
    {
        // Only active dots count, so inactive ones do not push the row off centre.
        var shown = _pagination!.Nodes.Where(node => node.Element.ActiveSelf).ToList();
        // The gap is 34 * 1.6 = 54.4, so three dots sit at -54.4, 0 and 54.4, and four at -81.6,
        // -27.2, 27.2 and 81.6.
        var gap = DOT_SIZE * 1.6f;
        for (var i = 0; i < shown.Count; i++)
            shown[i].Element.AnchoredPosition = new Vector2((i - (shown.Count - 1) * 0.5f) * gap, 0f);
    }
}
