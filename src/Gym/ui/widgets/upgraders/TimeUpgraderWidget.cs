using Platform.Tweens;
using Tarvolin.Gym.Generators;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Texts;
using Tarvolin.UI.Framework;

namespace Tarvolin.UI.Widgets.Upgraders;

/// <summary>
/// Buys an area's time-reduction levels: shows the seconds each service takes (and a class's rest) and
/// how far the reductions have gone. Its labels change at binding and after a step; a tick only
/// refreshes the price button.
/// </summary>
public sealed class TimeUpgraderWidget : UpgraderWidget
{
    private AreaModel? _area;
    private string _secondsFormat = "s";

    /// <summary>"rest {0}": the seconds a class rests between lessons.</summary>
    public const string REST_KEY = "UI_UPGRADER_REST";

    /// <summary>The size of the seconds' unit behind a time, smaller than the number.</summary>
    public const int UNIT_SIZE = 31;

    public TimeUpgraderWidget(UiContext ui, IGymAreaActions gymSystem, UpgraderCard card) : base(ui, gymSystem, card)
    {
        // The unit is written small behind the number through a size tag.
        card.Value.RichText = true;
        card.Detail.RichText = true;
    }

    public void Associate(AreaModel area, Action? onValueGeneratedChanged)
    {
        _area = area;
        _onValueGeneratedChanged = onValueGeneratedChanged;
        _secondsFormat = Text("CM_SECONDS_SHORT", "COMMON");
        RefreshInfo();
    }

    public override void RefreshInfo()
    {
        if (_area is not { } area) return;
        _card.Value.Text = Seconds(area.TimeToProduce);
        _card.Detail.Text = area is ClassModel room ? Format(REST_KEY, "UI", Seconds(room.TimeToRest)) : "";
        _card.Bar.FillAmount = area.TimeReductionLevelsProgress;
        RefreshPrice(area);
    }

    public override void Tick()
    {
        if (_area is not null) _card.Price.Refresh();
    }

    public override void OnImproveButtonClicked()
    {
        if (_area is not { } area) return;
        _gymSystem.LevelUpTimeReductionOnGym(area.id, area.gymId);
        RefreshInfo();
        // Whether or not the step was bought, as every upgrader's step shows.
        _card.LevelUpParticles.Play();
    }

    public override Sequence Animate() =>
        _area is { } area ? FillFromZero(area.TimeReductionLevelsProgress) : _ui.Tweens.Sequence();

    private void RefreshPrice(AreaModel area)
    {
        if (area.TimeReductionLevelsProgress >= 1f)
        {
            _card.Price.ShowAsMaxReached();
            return;
        }
        _card.Price.ShowAsNormal();
        _card.Price.SetRequiredPrice(area.NextLevelTimeReductionCost, area.gymId);
    }

    /// <summary>The seconds with one decimal, the unit small behind them: "12.5&lt;size=31&gt;s&lt;/size&gt;".</summary>
    public string Seconds(double seconds) => seconds.ToDotSeparated("N1") + "<size=" + UNIT_SIZE + ">" + _secondsFormat + "</size>";
}
