using System.Globalization;
using Tarvolin.Core.Messaging;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Events;
using Tarvolin.Gym.Models;
using Tarvolin.Server;

namespace Tarvolin.Gym.Currency;

/// <summary>
/// The one owner of the game's two currencies. Money is kept per gym (with its pending, accumulated
/// and lifetime amounts); gems are the user's resource "gems". Every money change is logged and
/// published, and money added feeds the statistic "REACH_MONEY".
/// </summary>
public sealed class CurrencySystem : ICurrencySystem
{
    public const string GEMS_ID = "gems";
    public const string REACH_MONEY_STATISTIC = "REACH_MONEY";

    private readonly IGymConfigurationProvider _configuration;
    private readonly IMessageBus? _messageBus;
    private readonly UserController? _userController;
    private readonly UserModel? _userModel;
    private IGymStatistics? _statistics;
    private CurrencyModel _model;

    public CurrencySystem(IGymConfigurationProvider configuration, IMessageBus? messageBus = null,
        UserController? userController = null, UserModel? userModel = null)
    {
        _configuration = configuration;
        _messageBus = messageBus;
        _userController = userController;
        _userModel = userModel ?? userController?.Model;
        _model = FromRecord(new CurrencySaveModel());
    }

    /// <summary>Does nothing; the gym system calls it first.</summary>
    public void Init()
    {
    }

    /// <summary>The statistics that money added feeds (the gym system gives itself here; none before).</summary>
    public void SetStatistics(IGymStatistics? statistics) => _statistics = statistics;

    /// <summary>Takes the record's four maps themselves: later changes show in the record.</summary>
    public void Load(CurrencySaveModel record) => _model = FromRecord(record);

    /// <summary>A new record holding the model's live maps.</summary>
    public CurrencySaveModel Save() => new()
    {
        money = _model.money,
        moneyPending = _model.moneyPending,
        accumulatedMoney = _model.accumulatedMoney,
        lifetimeMoney = _model.lifetimeMoney,
    };

    /// <summary>Adds to the gym's money and accumulated money (and lifetime money outside the main gym).</summary>
    public void AddMoney(double amount, string gymId)
    {
        var total = Add(_model.money, gymId, amount);
        Add(_model.accumulatedMoney, gymId, amount);
        if (gymId != GymGeneralModel.MAIN_GYM_ID) Add(_model.lifetimeMoney, gymId, amount);
        Debug.Log("#Money# " + gymId + " - Added " + Text(amount) + " bucks. Total: " + Text(total) + " bucks.");
        _messageBus?.Notify(new MoneyAddedEvent(amount, total));
        _statistics?.AddToStatistic(REACH_MONEY_STATISTIC, amount);
    }

    /// <summary>Subtracts a price without a check (callers ask <see cref="CanAffordMoneyPrice"/>); nothing for an unknown gym.</summary>
    public void SpendMoney(double price, string gymId)
    {
        if (!_model.money.TryGetValue(gymId, out var money))
        {
            Debug.Log("#Money# Couldn't spend money with id " + gymId + ". The value does not exist in the dictionary");
            return;
        }
        var total = money - price;
        _model.money[gymId] = total;
        Debug.Log("#Money# " + gymId + " - Spent " + Text(price) + " bucks. Total: " + Text(total) + " bucks.");
        _messageBus?.Notify(new MoneySpentEvent(price, total));
    }

    /// <summary>The gym exists in the money map and holds at least the price; never creates an entry.</summary>
    public bool CanAffordMoneyPrice(double price, string? gymId) =>
        gymId is not null && _model.money.TryGetValue(gymId, out var money) && money >= price;

    /// <summary>Sets the money to 0, then adds the amount with every effect of <see cref="AddMoney"/>.</summary>
    public void SetMoney(double amount, string gymId)
    {
        _model.money[gymId] = 0d;
        AddMoney(amount, gymId);
    }

    /// <summary>
    /// Puts the gym's money at the amount outright, as a repair: not earned, so neither the accumulated nor the
    /// lifetime money nor "REACH_MONEY" grow, and no money event is published.
    /// </summary>
    public void ReplaceMoney(double amount, string gymId)
    {
        _model.money[gymId] = amount;
        Debug.Log("#Money# " + gymId + " - Money set to " + Text(amount) + " bucks.");
    }

    /// <summary>The gym's money; a gym without money is first reset.</summary>
    public double GetMoney(string gymId)
    {
        if (!_model.money.ContainsKey(gymId)) ResetCurrency(gymId);
        return _model.money[gymId];
    }

    /// <summary>Money back to the configured initial amount, pending and accumulated to 0; lifetime kept.</summary>
    public void ResetCurrency(string gymId)
    {
        _model.money[gymId] = _configuration.Configuration.initialMoney;
        _model.moneyPending[gymId] = 0d;
        _model.accumulatedMoney[gymId] = 0d;
    }

    /// <summary>Removes the gym's money, accumulated and lifetime entries; the pending entry stays.</summary>
    public void DeleteCurrency(string gymId)
    {
        _model.money.Remove(gymId);
        _model.accumulatedMoney.Remove(gymId);
        _model.lifetimeMoney.Remove(gymId);
    }

    public double GetMoneyPending(string gymId) => _model.moneyPending.GetValueOrDefault(gymId);

    public void SetMoneyPending(double amount, string gymId) => _model.moneyPending[gymId] = amount;

    public double GetAccumulatedMoney(string gymId) => GetOrCreate(_model.accumulatedMoney, gymId);

    public double GetLifeTimeMoney(string gymId) => GetOrCreate(_model.lifetimeMoney, gymId);

    /// <summary>The user's gems; 0 without a user. Read from the same user model the gem operations change.</summary>
    public int GetGems() => _userModel?.GetResource(GEMS_ID)?.Value ?? _userController?.GetResourceAmount(GEMS_ID) ?? 0;

    public void AddGems(int amount) => ChangeGems(amount);

    /// <summary>Takes gems without a check (callers ask <see cref="CanAffordGemPrice"/>).</summary>
    public void SpendGems(int amount) => ChangeGems(-amount);

    public bool CanAffordGemPrice(int price) => GetGems() >= price;

    private void ChangeGems(int delta)
    {
        if (_userModel is null) return;
        var gems = _userModel.GetResource(GEMS_ID);
        if (gems is not null)
        {
            gems.Value += delta;
            return;
        }
        // A user without the resource gets it, so no gem is lost.
        _userModel.resources = new Dictionary<string, int> { [GEMS_ID] = delta };
    }

    private static CurrencyModel FromRecord(CurrencySaveModel record)
    {
        // A record read from a file may lack a map; it gets an empty one, shared like the others.
        record.money ??= new Dictionary<string, double>();
        record.moneyPending ??= new Dictionary<string, double>();
        record.accumulatedMoney ??= new Dictionary<string, double>();
        record.lifetimeMoney ??= new Dictionary<string, double>();
        return new CurrencyModel(record.money, record.moneyPending, record.accumulatedMoney, record.lifetimeMoney);
    }

    private static double Add(Dictionary<string, double> map, string gymId, double amount)
    {
        var total = map.GetValueOrDefault(gymId) + amount;
        map[gymId] = total;
        return total;
    }

    private static double GetOrCreate(Dictionary<string, double> map, string gymId)
    {
        if (!map.TryGetValue(gymId, out var value)) map[gymId] = value = 0d;
        return value;
    }

    private static string Text(double value) => value.ToString(CultureInfo.InvariantCulture);
}
