namespace Tarvolin.Gym.Gameplay.Neighbours;

/// <summary>The VIP visitors as the gameplay system drives them (<c>VIPSystem</c>).</summary>
public interface IVipVisitors
{
    void Init();

    void Tick(float deltaTime);

    /// <summary>Removes the gym's VIP visitor (the person and its wait).</summary>
    void ForceDeleteVIP(string gymId);

    /// <summary>Takes the gym's VIP billboard down.</summary>
    void RemoveVIPAdvertising(string gymId);
}
