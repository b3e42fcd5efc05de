using System.Numerics;
using Tarvolin.Gym.Currency;
using Tarvolin.Gym.VIP;

namespace Tarvolin.UI.Shell.GameUi;

/// <summary>
/// A VIP's money reward through the game UI's currency effects: it flies from the screen centre to the gym's money
/// counter, which counts it in when the coins arrive; added at once while the UI has no effects.
/// </summary>
public sealed class GymVIPMoneyGain : IVIPMoneyGain
{
    private readonly GymUISystem _uiSystem;
    private readonly CurrencySystem _currency;

    public GymVIPMoneyGain(GymUISystem uiSystem, CurrencySystem currency)
    {
        _uiSystem = uiSystem;
        _currency = currency;
    }

    public void AddMoneyAnimated(double amount, string gymId)
    {
        if (_uiSystem.Effects is { } effects) effects.AddMoneyAnimated(amount, Vector2.Zero, gymId, 0f);
        else _currency.AddMoney(amount, gymId);
    }
}
