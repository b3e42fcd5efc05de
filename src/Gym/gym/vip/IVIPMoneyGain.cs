namespace Tarvolin.Gym.VIP;

/// <summary>
/// How a VIP's money reward reaches the gym: the game UI flies it from the screen centre to the gym's money counter,
/// which counts it in when the coins arrive. Without one bound the money is added at once.
/// </summary>
public interface IVIPMoneyGain
{
    void AddMoneyAnimated(double amount, string gymId);
}
