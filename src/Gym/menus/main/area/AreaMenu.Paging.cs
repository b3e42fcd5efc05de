using Platform.Tweens;
using Tarvolin.Gym.Models;
using Tarvolin.UI.Framework.Tweens;
using Tarvolin.UI.Shell.Bases;

namespace Tarvolin.Menus.Main.Area;

public sealed partial class AreaMenu
{
    public const float PAGE_SLIDE = 1500f;
    public const float PAGE_SLIDE_DURATION = 0.1f;

    private Sequence? _tabSlide;

    /// <summary>An arrow shows only for a built neighbour directly before or after the area in the gym's list.</summary>
    private void RefreshPagination(int index)
    {
        var model = _gymSystem?.Model;
        var previous = model?.HasPreviousArea(index, GymGeneralModel.MAIN_GYM_ID) ?? false;
        var next = model?.HasNextArea(index, GymGeneralModel.MAIN_GYM_ID) ?? false;
        _previousAreaButton?.Element.SetActive(previous);
        _nextAreaButton?.Element.SetActive(next);
        _paginationObject?.SetActive(previous || next);
    }

    private void OnGeneralTabSelected() => SelectTab(true);

    private void OnEpicTabSelected() => SelectTab(false);

    /// <summary>The general panel enters from the left while the research panel leaves to the right, or the reverse.</summary>
    private void SelectTab(bool general)
    {
        if (_generalTabSelected == general) return;
        var entering = general ? _generalContentRect : _epicResearchesContent?.Panel;
        var leaving = general ? _epicResearchesContent?.Panel : _generalContentRect;
        ShowContent(general);
        if (entering is null || leaving is null) return;
        _tabSlide?.Kill();
        _tabSlide = GymUIAnimations.AnimateTabContent(Tweens, leaving, entering, goToRight: general).SetOwner(this);
    }

    /// <summary>The general panel or the research panel, the area's kind of content in the first; both at rest.</summary>
    private void SelectContentInstantly(bool generalTabSelected)
    {
        ShowContent(generalTabSelected);
        _tabController?.SelectTabInstantly(generalTabSelected ? 0 : 1);
    }

    // The tab strip animates itself on a click: only the panels change here.
    private void ShowContent(bool generalTabSelected)
    {
        _tabSlide?.Kill();
        _tabSlide = null;
        _generalTabSelected = generalTabSelected;
        _epicResearchesContent?.Panel.SetActive(!generalTabSelected);
        _generalContentRect?.SetActive(generalTabSelected);
        if (_isZone)
        {
            _zoneGeneralContent?.Show();
            _classGeneralContent?.Hide();
        }
        else
        {
            _classGeneralContent?.Show();
            _zoneGeneralContent?.Hide();
        }
        AtRest(_generalContentRect);
        AtRest(_epicResearchesContent?.Panel);
    }

    // Only the horizontal place is the slide's; the height is the panel's inset.
    private static void AtRest(Platform.UI.UiElement? panel)
    {
        if (panel is not null) panel.AnchoredPosition = new System.Numerics.Vector2(0f, panel.AnchoredPosition.Y);
    }

    private void OnNextAreaButtonClicked() => Page(_gymSystem?.Model.FindNextBuiltArea(_areaModel, GymGeneralModel.MAIN_GYM_ID), goLeft: true);

    private void OnPreviousAreaButtonClicked() => Page(_gymSystem?.Model.FindPreviousBuiltArea(_areaModel, GymGeneralModel.MAIN_GYM_ID), goLeft: false);

    private void Page(Tarvolin.Gym.Generators.AreaModel? target, bool goLeft)
    {
        Ui?.PlaySound(goLeft ? "pagination_right" : "pagination_left");
        if (target is not null) AnimateChangeOfArea(target.id, goLeft);
    }

    /// <summary>The content slides out, the area changes, and the content slides back in from the other side.</summary>
    public Sequence AnimateChangeOfArea(string areaId, bool goLeft)
    {
        var sign = goLeft ? 1f : -1f;
        var sequence = Tweens.Sequence().SetOwner(this);
        if (_content is null) return sequence;
        sequence.Append(Tweens.SlideHorizontal(_content, 0f, -PAGE_SLIDE * sign, false, PAGE_SLIDE_DURATION, Ease.Linear));
        sequence.AppendCallback(() => SwitchTo(areaId));
        sequence.Append(Tweens.SlideHorizontal(_content, PAGE_SLIDE * sign, 0f, false, PAGE_SLIDE_DURATION, Ease.Linear));
        return sequence;
    }

    private void SwitchTo(string areaId)
    {
        var wasZone = _isZone;
        SetArea(areaId);
        if (wasZone == _isZone) return;
        if (_isZone)
        {
            _classGeneralContent?.Hide();
            _zoneGeneralContent?.Show();
        }
        else
        {
            _zoneGeneralContent?.Hide();
            _classGeneralContent?.Show();
        }
    }
}
