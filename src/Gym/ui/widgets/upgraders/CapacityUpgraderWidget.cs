using System.Globalization;
using Platform.Tweens;
using Tarvolin.Gym.Generators;
using Tarvolin.Gym.Models;
using Tarvolin.UI.Framework;

namespace Tarvolin.UI.Widgets.Upgraders;

/// <summary>
/// Buys an area's next machine (zone) or spot (class): shows how many it has, and, while the next one
/// needs a higher level, says which and keeps the button disabled.
/// </summary>
public sealed class CapacityUpgraderWidget : UpgraderWidget
{
    public const string CONSTRUCTION_SOUND = "construction_shop";

    private AreaModel? _area;

    public CapacityUpgraderWidget(UiContext ui, IGymAreaActions gymSystem, UpgraderCard card) : base(ui, gymSystem, card)
    {
    }

    public void Associate(AreaModel area, Action? onValueGeneratedChanged)
    {
        _area = area;
        _onValueGeneratedChanged = onValueGeneratedChanged;
        RefreshInfo();
    }

    public override void RefreshInfo()
    {
        if (_area is not { } area) return;
        var one = area.TotalSpots == 1;
        // Only a zone counts machines; a class's places and a rink's lanes are spots, as the content's caption says.
        var key = area.IsZone ? one ? "UI_MACHINE" : "UI_MACHINES" : one ? "UI_SPOT" : "UI_SPOTS";
        _card.Value.Text = Format(key, "UI", area.TotalSpots.ToString(CultureInfo.InvariantCulture));
        _card.Price.forceDisabled = !area.CanBuySpot;
        _card.Detail.Text = area.CanBuySpot ? "" : Format("UI_NEED_LEVEL", "UI", area.LevelRequiredToBuyNextSpot.ToString("N0", CultureInfo.InvariantCulture));
        _card.Bar.FillAmount = area.MaxSpots == 0 ? 1f : (float)area.TotalSpots / area.MaxSpots;
        if (area.TotalSpots == area.MaxSpots)
        {
            _card.Price.ShowAsMaxReached();
            _card.Detail.Text = "";
            return;
        }
        _card.Price.ShowAsNormal();
        _card.Price.SetRequiredPrice(area.GetNextSpotPrice(), area.gymId);
    }

    /// <summary>Buys one spot while the level allows it; the sound plays whatever the purchase answered.</summary>
    public override void OnImproveButtonClicked()
    {
        if (_area is not { CanBuySpot: true } area) return;
        if (area.IsClass) _gymSystem.BuySpotToClassOnGym(area.id, area.gymId);
        else _gymSystem.BuyExerciseToZoneOnGym(area.id, area.gymId);
        RefreshInfo();
        _card.LevelUpParticles.Play();
        if (area.TotalSpots > 1) _card.PlayBarParticles();
        _ui.PlaySound(CONSTRUCTION_SOUND);
    }

    public override Sequence Animate() =>
        _area is { } area ? FillFromZero(area.MaxSpots == 0 ? 1f : (float)area.TotalSpots / area.MaxSpots) : _ui.Tweens.Sequence();
}
