namespace Tarvolin.Gym.Utilities;

/// <summary>Opens the game's page in the store (the settings' store address).</summary>
public interface IStorePage
{
    void Open();
}
