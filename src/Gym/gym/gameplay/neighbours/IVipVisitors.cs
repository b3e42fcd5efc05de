namespace Tarvolin.Gym.Gameplay.Neighbours;

/// <summary>The VIP visitors as the gameplay system drives them.</summary>
public interface IVipVisitors
{
    void Init();

    void Tick(float deltaTime);

    /// <summary>Removes the gym's VIP visitor.</summary>
    void DeleteVIP(string gymId);

    /// <summary>Clears the gym's VIP billboard.</summary>
    void ClearBillboard(string gymId);
}
