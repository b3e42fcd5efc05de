using System.Numerics;
using Platform.Injection;
using Platform.Tweens;
using Platform.UI;
using Tarvolin.Core.Util;
using Tarvolin.Gym.Generators;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Texts;
using Tarvolin.Menus.Composition;
using Tarvolin.UI.Framework.Theme;
using Tarvolin.UI.Framework.Tweens;
using Tarvolin.UI.Shell.Bases;
using Tarvolin.UI.Widgets.Cards;
using Tarvolin.UI.Widgets.Entry;

namespace Tarvolin.Menus.Entry;

/// <summary>
/// The main gym's entry desks: the ticket a customer pays, the customers per minute of all desks, one slot per
/// built desk with its level-up, and a slot that installs the next desk while one is left to build.
/// </summary>
public sealed class EntryMenu : GymMenu
{
    public const string OBJECT_NAME = "EntryMenu";
    public const int MAX_CASHIERS = 6;
    public const string BUILD_SOUND = "construction_shop";
    private const float PANEL_WIDTH = 1000f;

    private readonly string _gymId = GymGeneralModel.MAIN_GYM_ID;
    private readonly List<CanvasGroup> _animatedSlots = new();
    private GameMenuServices? _services;
    private EntryDeskList? _deskList;
    private Label? _priceAmountLabel;
    private Label? _ratioAmountLabel;
    private UiElement? _list;
    private readonly List<UpgradeEntryWidget> _upgradeSlots = new();
    private UpgradeEntryWidgetPool? _slotPool;
    private bool _hideNewSlots;
    private InstallEntryWidget? _installWidget;

    [Inject]
    public void LoadEntryMenu(GameMenuServices services, UpgradeEntryWidgetPool slotPool)
    {
        _services = services;
        _slotPool = slotPool;
        _deskList = new EntryDeskList(services.Readings, _gymId, MAX_CASHIERS);
    }

    public IReadOnlyList<UpgradeEntryWidget> UpgradeSlots => _upgradeSlots;
    public InstallEntryWidget? InstallWidget => _installWidget;
    public IReadOnlyList<CanvasGroup> AnimatedSlots => _animatedSlots;
    public string PriceText => _priceAmountLabel?.Text ?? "";
    public string RatioText => _ratioAmountLabel?.Text ?? "";

    /// <summary>The ticket of desk 1 for the areas built in the gym; 0 without areas.</summary>
    public double TicketPrice => GetEntryModel(1)?.GetTicketCost(_services?.Readings.GetAreasBuiltOnGym(_gymId) ?? 0) ?? 0d;

    /// <summary>Desks with a level now; reading it leaves the slots and <see cref="ClientsPerMinute"/> at the last refresh.</summary>
    public int EntryCount => _deskList?.CountBuilt() ?? 0;

    /// <summary>Customers per minute of all the gym's desks, at the last refresh.</summary>
    public float ClientsPerMinute
    {
        get
        {
            var total = 0f;
            if (_deskList is null) return total;
            foreach (var desk in _deskList.Desks) total += desk.IsBuilt ? desk.GetClientsPerMinute() : 0f;
            return total;
        }
    }

    /// <summary>The gym's desk "ENTRY" + number, or null.</summary>
    public EntryModel? GetEntryModel(int number) => _deskList?.GetEntryModel(number);

    protected override void BuildContent(UiElement content)
    {
        var ui = Ui!;
        var build = new MenuBuilder(ui);
        var panel = build.Panel(content, "Panel", new Vector2(PANEL_WIDTH, 1580f), new Vector2(0.5f, 0.44f)).Element;
        build.Header(panel, WidgetLook.Text(ui, "UI_ENTRY_TITLE", "UI", "Reception"));
        closeButton = build.CloseButton(panel);

        var inner = PANEL_WIDTH - 2f * ui.Theme.Padding;
        var price = WidgetLook.Card(ui, panel, "TicketPrice", new Vector2((inner - ui.Theme.Spacing) * 0.5f, 170f), new Vector2(ui.Theme.Padding, 170f));
        WidgetLook.Line(ui, price.Element, "Caption", WidgetLook.Text(ui, "UI_TICKET_PRICE", "UI", "Ticket price"), 30f, 50f, 380f, 44f, ui.Theme.CaptionSize, ui.Theme.TextMuted);
        _priceAmountLabel = WidgetLook.Line(ui, price.Element, "Amount", "", 30f, 115f, 380f, 70f, ui.Theme.TitleSize, ui.Theme.Positive, bold: true);
        var ratio = WidgetLook.Card(ui, panel, "ClientsPerMinute", new Vector2((inner - ui.Theme.Spacing) * 0.5f, 170f),
            new Vector2(ui.Theme.Padding + (inner + ui.Theme.Spacing) * 0.5f, 170f));
        WidgetLook.Line(ui, ratio.Element, "Caption", WidgetLook.Text(ui, "UI_CLIENTS_RATIO", "UI", "Customers"), 30f, 50f, 380f, 44f, ui.Theme.CaptionSize, ui.Theme.TextMuted);
        _ratioAmountLabel = WidgetLook.Line(ui, ratio.Element, "Amount", "", 30f, 115f, 380f, 70f, ui.Theme.TitleSize, ui.Theme.Secondary, bold: true);

        var listArea = UiBuilder.Panel(panel, "Slots", ui.Theme.Padding, ui.Theme.Padding, ui.Theme.Padding, 370f);
        listArea.AddComponent<RectMask>();
        var scroll = ScrollView.Build(listArea);
        _list = scroll.Content!;
        _installWidget = new InstallEntryWidget(ui, _services!.Currency, _list, "InstallEntry", inner);
    }

    /// <summary>Called before each opening: puts the install slot last and fills every slot.</summary>
    public void Populate()
    {
        foreach (var slot in _upgradeSlots) slot.Group.Alpha = 0f;
        if (_installWidget is not null) _installWidget.Group.Alpha = 0f;
        _hideNewSlots = true;
        RefreshInfo(false);
        _hideNewSlots = false;
    }

    protected override void SubscribeToEventsInternal() => _services?.EntrySystem?.OnCustomerAddToQueue.Add(OnCustomerAddToQueue);

    protected override void UnSubscribeToEventsInternal() => _services?.EntrySystem?.OnCustomerAddToQueue.Remove(OnCustomerAddToQueue);

    protected override void PreShow() => RefreshInfo(false);

    protected override Sequence ShowInternal(bool wasTransitioning) =>
        base.ShowInternal(wasTransitioning).Join(Tweens.FadeIn(_animatedSlots, wasTransitioning, 0.2f, 0.05f));

    // The pool gives one slot per built desk at each refresh, so every slot is a built desk's.
    protected override void TickInternal(float deltaTime)
    {
        foreach (var slot in _upgradeSlots) slot.Tick();
        _installWidget?.Tick();
    }

    /// <summary>Rewrites the slots and the two figures; <paramref name="forceSlotsVisible"/> shows the slots at full opacity at once.</summary>
    public void RefreshInfo(bool forceSlotsVisible)
    {
        if (_installWidget is null || _deskList is null) return;
        _deskList.Read();
        FitSlots(_deskList.BuiltCount);
        _animatedSlots.Clear();
        var height = _deskList.Bind(_upgradeSlots, _installWidget, UpgradeClicked, UpgradeReleased, InstallClicked, shown =>
        {
            if (forceSlotsVisible) shown.Alpha = 1f;
            _animatedSlots.Add(shown);
        });
        _list!.SizeDelta = new Vector2(0f, height);
        _priceAmountLabel!.Text = TicketPrice.ToShortUnitWithUnits(Ui?.Localize);
        _ratioAmountLabel!.Text = ClientsPerMinute.ToPerMinute("F1", (key, sheet) => WidgetLook.Text(Ui!, key, sheet, "{0}/min"));
    }

    // One card of the pool per built desk: more desks spawn cards, fewer give them back.
    private void FitSlots(int built)
    {
        while (_upgradeSlots.Count > built)
        {
            var slot = _upgradeSlots[^1];
            _upgradeSlots.RemoveAt(_upgradeSlots.Count - 1);
            slot.Root.SetParent(null);
            _slotPool!.Despawn(slot);
        }
        while (_upgradeSlots.Count < built)
        {
            var slot = _slotPool!.Spawn();
            slot.Root.SetParent(_list);
            slot.Root.SetAsLastSibling();
            slot.Root.Name = "EntrySlot" + (_upgradeSlots.Count + 1);
            slot.Group.Alpha = _hideNewSlots ? 0f : 1f;
            _upgradeSlots.Add(slot);
        }
    }

    // Each click (repeated while held) levels once; the desk in the world catches up at the release.
    private void UpgradeClicked(EntryModel model)
    {
        _services?.Commands.LevelUpGeneratorOnGym(model.id, model.gymId, false);
        RefreshInfo(false);
    }

    private void UpgradeReleased(EntryModel model) => _services?.Commands.RefreshGeneratorVisualOnGym(model.id, model.gymId);

    private void InstallClicked(EntryModel model)
    {
        if (_services is null) return;
        var built = _services.Commands.BuildGeneratorOnGym(model.id, model.gymId);
        RefreshInfo(true);
        if (built) Ui?.PlaySound(BUILD_SOUND);
    }

    private void OnCustomerAddToQueue(string gymId)
    {
        if (gymId == _gymId) RefreshInfo(false);
    }
}
