using Tarvolin.Gym.Models;

namespace Tarvolin.Gym.Currency;

/// <summary>The saved money of every gym: the same four maps as <see cref="CurrencyModel"/>.</summary>
public sealed class CurrencySaveModel
{
    public Dictionary<string, double> money = new() { [GymGeneralModel.MAIN_GYM_ID] = 0d };
    public Dictionary<string, double> moneyPending = new() { [GymGeneralModel.MAIN_GYM_ID] = 0d };
    public Dictionary<string, double> accumulatedMoney = new();
    public Dictionary<string, double> lifetimeMoney = new();

    /// <summary>The empty form: the main gym at 0.</summary>
    public CurrencySaveModel()
    {
    }

    /// <summary>A new game's record: the main gym holds the initial amount.</summary>
    public CurrencySaveModel(double initialMoney) => money[GymGeneralModel.MAIN_GYM_ID] = initialMoney;

    /// <summary>The record of the older single-gym save.</summary>
    public CurrencySaveModel(OldCurrencySaveModel old)
    {
        money[GymGeneralModel.MAIN_GYM_ID] = old.money;
        moneyPending[GymGeneralModel.MAIN_GYM_ID] = old.moneyPending;
    }

    /// <summary>Removes the gym from all four maps.</summary>
    public void DeleteData(string gymId)
    {
        money.Remove(gymId);
        moneyPending.Remove(gymId);
        accumulatedMoney.Remove(gymId);
        lifetimeMoney.Remove(gymId);
    }
}
