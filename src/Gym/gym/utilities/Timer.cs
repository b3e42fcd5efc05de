using Platform.UI;
using Tarvolin.Core.Messaging;
using Tarvolin.Core.Util;
using Tarvolin.Gym.Currency;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Neighbours;
using Tarvolin.Gym.Texts;
using Tarvolin.Server;

namespace Tarvolin.Gym.Utilities;

/// <summary>
/// The developer's play-time display: the play time in units from seconds to days and, while a season exists, the
/// season gym's lifetime money; refreshed every second of the server clock while subscribed.
/// </summary>
public sealed class Timer
{
    private readonly ISeasonSystem _seasonSystem;
    private readonly CurrencySystem _currency;
    private GymGeneralModel? _model;
    private bool _subscribed;

    public Timer(ISeasonSystem seasonSystem, CurrencySystem currency, IMessageBus? messageBus = null)
    {
        _seasonSystem = seasonSystem;
        _currency = currency;
        MessageBus = messageBus;
    }

    public IMessageBus? MessageBus { get; }

    public Label? _label;

    /// <summary>Shows the model and subscribes to the seconds.</summary>
    public void Show(GymGeneralModel model)
    {
        _model = model;
        Subscribe();
        Refresh();
    }

    public void Subscribe()
    {
        if (_subscribed || MessageBus is null) return;
        MessageBus.Subscribe<ServerTimeController.SecondElapsedEvent>(OnSecondElapsed);
        _subscribed = true;
    }

    public void Unsubscribe()
    {
        if (!_subscribed || MessageBus is null) return;
        MessageBus.UnSubscribe<ServerTimeController.SecondElapsedEvent>(OnSecondElapsed);
        _subscribed = false;
    }

    public void Refresh()
    {
        if (_label is null || _model is null) return;
        var text = _model.elapsedTime.ToShortReadableTime(-1, TIME_UNIT.SECOND, TIME_UNIT.DAY) + "\n";
        if (_seasonSystem.IsSeasonAvailable()) text += _currency.GetLifeTimeMoney(GymGeneralModel.SEASON_GYM_ID).ToShortUnitWithUnits();
        _label.Text = text;
    }

    private void OnSecondElapsed(ServerTimeController.SecondElapsedEvent e) => Refresh();
}
