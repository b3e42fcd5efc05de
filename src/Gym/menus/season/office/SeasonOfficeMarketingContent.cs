using System.Numerics;
using Platform.UI;
using Tarvolin.Gym.Generators;
using Tarvolin.Gym.Models;
using Tarvolin.Menus.Composition;
using Tarvolin.UI.Framework;
using Tarvolin.UI.Widgets.Entry;

namespace Tarvolin.Menus.Season.Office;

/// <summary>
/// The season office's marketing tab: the season gym's entry desks, one level slot per built desk (hold to repeat;
/// the desk in the world catches up at the release) and one install row for the next desk while the gym has one
/// left to build. The slots are made once and only rebound.
/// </summary>
public sealed class SeasonOfficeMarketingContent
{
    public const string BUILD_SOUND = "construction_shop";
    private const float SLOT_SPACING = 18f;

    private readonly UiContext _ui;
    private readonly GameMenuServices _services;
    private readonly string _gymId;
    private readonly UiElement _list;
    private readonly UpgradeEntryWidget[] _upgradeSlots;
    private readonly InstallEntryWidget _installWidget;

    public SeasonOfficeMarketingContent(UiContext ui, GameMenuServices services, UiElement panel, float width, string gymId, int maxCashiers)
    {
        _ui = ui;
        _services = services;
        _gymId = gymId;
        panel.AddComponent<RectMask>();
        _list = ScrollView.Build(panel).Content!;
        _upgradeSlots = new UpgradeEntryWidget[Math.Max(1, maxCashiers)];
        for (var i = 0; i < _upgradeSlots.Length; i++) _upgradeSlots[i] = new UpgradeEntryWidget(ui, services.Currency, _list, "EntrySlot" + (i + 1), width);
        _installWidget = new InstallEntryWidget(ui, services.Currency, _list, "InstallEntry", width);
    }

    public IReadOnlyList<UpgradeEntryWidget> UpgradeSlots => _upgradeSlots;
    public InstallEntryWidget InstallWidget => _installWidget;

    private GymModel? Gym => _services.Readings.GetGymModel(_gymId);

    /// <summary>The gym's desk "ENTRY" + number, or null.</summary>
    public EntryModel? GetEntryModel(int number) => Gym?.generatorModels.GetValueOrDefault("ENTRY" + number) as EntryModel;

    public int EntryCount => Desks().Count(desk => desk.IsBuilt);

    public void SubscribeToEvents() => _services.EntrySystem?.OnCustomerAddToQueue.Add(OnCustomerAddToQueue);

    public void UnSubscribeToEvents() => _services.EntrySystem?.OnCustomerAddToQueue.Remove(OnCustomerAddToQueue);

    public void Tick()
    {
        _installWidget.Tick();
        foreach (var slot in _upgradeSlots) slot.Tick();
    }

    /// <summary>Binds a slot to every built desk, hides the rest, and offers the next desk when there is one.</summary>
    public void RefreshInfo()
    {
        var maxEntries = Desks().Count;
        var built = Math.Min(EntryCount, _upgradeSlots.Length);
        var y = 0f;
        for (var n = 1; n <= built; n++)
        {
            var slot = _upgradeSlots[n - 1];
            slot.Root.SetActive(true);
            slot.Group.Alpha = 1f;
            if (GetEntryModel(n) is { } desk) slot.SetModel(desk, UpgradeClicked, UpgradeReleased);
            Place(slot.Root, ref y);
        }
        for (var i = built; i < _upgradeSlots.Length; i++) _upgradeSlots[i].Root.SetActive(false);
        if (built < maxEntries && GetEntryModel(built + 1) is { } next)
        {
            _installWidget.Root.SetActive(true);
            _installWidget.Group.Alpha = 1f;
            _installWidget.SetModel(next, InstallClicked);
            Place(_installWidget.Root, ref y);
        }
        else _installWidget.Root.SetActive(false);
        _list.SizeDelta = new Vector2(0f, y);
    }

    private static void Place(UiElement slot, ref float y)
    {
        slot.AnchoredPosition = new Vector2(slot.SizeDelta.X * 0.5f, -y - slot.SizeDelta.Y * 0.5f);
        y += slot.SizeDelta.Y + SLOT_SPACING;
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

    // The desks "ENTRY1", "ENTRY2"... in number order, up to the first missing number.
    private List<EntryModel> Desks()
    {
        var desks = new List<EntryModel>();
        for (var n = 1; GetEntryModel(n) is { } desk; n++) desks.Add(desk);
        return desks;
    }
}
