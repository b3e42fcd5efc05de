using System.Numerics;
using Platform.UI;
using Tarvolin.Gym.Generators;
using Tarvolin.Menus.Composition;
using Tarvolin.Menus.Entry;
using Tarvolin.Menus.Office;
using Tarvolin.People.Street;
using Tarvolin.UI.Framework;
using Tarvolin.UI.Widgets.Marketing;

namespace Tarvolin.Menus.Season.Office;

/// <summary>
/// The season office's marketing tab: the season street's marketing level on top (its customers per minute, its level
/// and the level-up), then the season gym's entry desks, one level slot per built desk (its name, level out of the maximum
/// with a bar, queue and face; hold to repeat; the desk in the world catches up at the release) and one install row for the next desk while the gym has one left to build. The
/// slots are made once and only rebound.
/// </summary>
public sealed class SeasonOfficeMarketingContent
{
    public const string BUILD_SOUND = "construction_shop";

    private readonly UiContext _ui;
    private readonly GameMenuServices _services;
    private readonly string _gymId;
    private readonly StreetMarketingStrip _street;
    private readonly UiElement _list;
    private readonly EntryDeskList _desks;
    private readonly SeasonUpgradeEntryWidget[] _upgradeSlots;
    private readonly SeasonInstallEntryWidget _installWidget;

    public SeasonOfficeMarketingContent(UiContext ui, GameMenuServices services, IStreetModels? streets, UiElement panel, float width,
        string gymId, int maxCashiers)
    {
        _ui = ui;
        _services = services;
        _gymId = gymId;
        _street = new StreetMarketingStrip(ui, streets, services.Currency, panel, width, gymId);
        var desks = _street.PanelBelow("Desks");
        desks.AddComponent<RectMask>();
        _list = ScrollView.Build(desks).Content!;
        _upgradeSlots = new SeasonUpgradeEntryWidget[Math.Max(1, maxCashiers)];
        for (var i = 0; i < _upgradeSlots.Length; i++) _upgradeSlots[i] = new SeasonUpgradeEntryWidget(ui, services.Currency, _list, "EntrySlot" + (i + 1), width);
        _installWidget = new SeasonInstallEntryWidget(ui, services.Currency, _list, "InstallEntry", width);
        foreach (var slot in _upgradeSlots) slot.Group.Alpha = 1f;
        _installWidget.Group.Alpha = 1f;
        _desks = new EntryDeskList(services.Readings, gymId, _upgradeSlots.Length);
    }

    /// <summary>The season street's marketing level; none without a street system.</summary>
    public MarketingWidget? MarketingWidget => _street.Widget;

    public IReadOnlyList<SeasonUpgradeEntryWidget> UpgradeSlots => _upgradeSlots;
    public SeasonInstallEntryWidget InstallWidget => _installWidget;

    /// <summary>The gym's desk "ENTRY" + number, or null.</summary>
    public EntryModel? GetEntryModel(int number) => _desks.GetEntryModel(number);

    /// <summary>Desks with a level, at the last refresh.</summary>
    public int EntryCount => _desks.BuiltCount;

    public void Initialize()
    {
        _street.Initialize();
        RefreshInfo();
    }

    public void SubscribeToEvents()
    {
        _street.SubscribeToEvents();
        _services.EntrySystem?.OnCustomerAddToQueue.Add(OnCustomerAddToQueue);
    }

    public void UnSubscribeToEvents()
    {
        _street.UnsubscribeToEvents();
        _services.EntrySystem?.OnCustomerAddToQueue.Remove(OnCustomerAddToQueue);
    }

    /// <summary>Before each showing and at each tab change: the street's figures.</summary>
    public void RefreshWidgets() => _street.Refresh();

    public void Tick()
    {
        _street.Tick();
        _installWidget.Tick();
        foreach (var slot in _upgradeSlots) slot.Tick();
    }

    /// <summary>Binds a slot to every built desk, hides the rest, and offers the next desk when there is one.</summary>
    public void RefreshInfo()
    {
        _desks.Read();
        var height = _desks.Bind(_upgradeSlots, _installWidget, UpgradeClicked, UpgradeReleased, InstallClicked);
        _list.SizeDelta = new Vector2(0f, height);
    }

    private void UpgradeClicked(EntryModel model)
    {
        _services.Commands.LevelUpGeneratorOnGym(model.id, model.gymId, false);
        RefreshInfo();
    }

    private void UpgradeReleased(EntryModel model) => _services.Commands.RefreshGeneratorVisualOnGym(model.id, model.gymId);

    // The sound plays whatever the gym answered, as the press is heard either way.
    private void InstallClicked(EntryModel model)
    {
        _services.Commands.BuildGeneratorOnGym(model.id, model.gymId);
        RefreshInfo();
        _ui.PlaySound(BUILD_SOUND);
    }

    private void OnCustomerAddToQueue(string gymId)
    {
        if (gymId == _gymId) RefreshInfo();
    }
}
