using System.Numerics;

namespace Tarvolin.Gym.Vending;

/// <summary>
/// What the player sees and hears of a collection: the pooled money pop-up rising over the machine and a
/// "collect_truck_" sound. The people's side draws the pop-up (its gameplay pool); without it a collection is silent.
/// </summary>
public interface IVendingMachineFeedback
{
    void ShowMoney(double amount, Vector3 point);

    void PlayCollectSound();
}
