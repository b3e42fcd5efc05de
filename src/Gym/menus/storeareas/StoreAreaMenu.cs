using System.Numerics;
using Platform.Injection;
using Platform.UI;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.StoreAreas;
using Tarvolin.Menus.Composition;
using Tarvolin.UI.Framework.Theme;
using Tarvolin.UI.Shell.Bases;
using Tarvolin.UI.Widgets.Cards;
using Tarvolin.UI.Widgets.StoreAreas;

namespace Tarvolin.Menus.StoreAreas;

/// <summary>
/// Base of the locker-room and parking menus: a preview of the area over its level upgrader. Every tick refreshes
/// the level and the free places, so the menu follows the area without listening to it.
/// </summary>
public abstract class StoreAreaMenu : GymMenu
{
    private const float PANEL_WIDTH = 1000f;
    private RawImage? _preview;

    [Inject]
    public void LoadStoreAreaMenu(GameMenuServices services) => MenuServices = services;

    protected GameMenuServices? MenuServices { get; private set; }

    public UpgradeStoreAreaWidget? UpgradeWidget { get; private set; }

    protected GymModel? MainGym => MenuServices?.Readings.GetGymModel(GymGeneralModel.MAIN_GYM_ID);

    protected abstract StoreAreaModel? AreaModel { get; }
    protected abstract string Title { get; }
    protected abstract string Description { get; }
    protected abstract string FreeCaption { get; }

    protected override void BuildContent(UiElement content)
    {
        var ui = Ui!;
        var build = new MenuBuilder(ui);
        var extra = ExtraHeight;
        var panel = build.Panel(content, "Panel", new Vector2(PANEL_WIDTH, 1180f + extra), new Vector2(0.5f, extra > 0f ? 0.46f : 0.5f)).Element;
        build.Header(panel, Title);
        closeButton = build.CloseButton(panel);
        var inner = PANEL_WIDTH - 2f * ui.Theme.Padding;
        var stage = WidgetLook.Card(ui, panel, "Preview", new Vector2(inner, 440f), new Vector2(ui.Theme.Padding, ui.Theme.HeaderHeight + 30f), ui.Theme.Panel).Element;
        _preview = UiBuilder.Panel(stage, "Render", 20f, 20f, 20f, 20f).AddComponent<RawImage>();
        // The preview camera draws a square: the wide stage shows its middle band, unstretched.
        var band = (440f - 40f) / (inner - 40f);
        _preview.UvRect = new UiRect(0f, (1f - band) * 0.5f, 1f, band);
        WidgetLook.Line(ui, panel, "Description", Description, ui.Theme.Padding + 10f, ui.Theme.HeaderHeight + 520f, inner - 20f, 60f, ui.Theme.BodySize - 4f, ui.Theme.TextMuted);
        UpgradeWidget = new UpgradeStoreAreaWidget(ui, MenuServices!.Currency, panel, FreeCaption, inner);
        UpgradeWidget.Root.AnchoredPosition = new Vector2(ui.Theme.Padding + inner * 0.5f, -(ui.Theme.HeaderHeight + 580f) - UpgradeStoreAreaWidget.HEIGHT * 0.5f);
        if (extra > 0f) BuildExtra(panel, ui.Theme.HeaderHeight + 600f + UpgradeStoreAreaWidget.HEIGHT, inner);
    }

    /// <summary>Height a menu adds under the upgrader for its own panel.</summary>
    protected virtual float ExtraHeight => 0f;

    /// <summary>Builds the menu's own panel under the upgrader, its top <paramref name="top"/> below the panel's.</summary>
    protected virtual void BuildExtra(UiElement panel, float top, float width) { }

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        BindModel();
    }

    protected override void PreShow()
    {
        // The area's model is made again after an evolution.
        if (UpgradeWidget?.Model != AreaModel) BindModel();
        RefreshInfo(false);
        RenderPreview();
        if (_preview is not null) _preview.Texture = UiSystem?.RendererController?.Texture;
    }

    protected override void PostHide() => UiSystem?.RendererController?.Dispose();

    protected override void TickInternal(float deltaTime)
    {
        UpgradeWidget?.Tick();
        RefreshInfo(false);
    }

    public virtual void RefreshInfo(bool upgraded) => UpgradeWidget?.Refresh(upgraded);

    /// <summary>One press of the price button (repeated while held): the gym system levels the area when the price can be paid.</summary>
    protected abstract void UpgradeClicked();

    protected abstract void UpgradeReleased();

    protected abstract void RenderPreview();

    private void BindModel()
    {
        if (AreaModel is { } model) UpgradeWidget?.SetModel(model, UpgradeClicked, UpgradeReleased);
    }
}
