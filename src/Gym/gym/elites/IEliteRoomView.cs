namespace Tarvolin.Gym.Elites;

/// <summary>The elite room's drawing: its look for the athletes hired so far, and the cups on its trophy places.</summary>
public interface IEliteRoomView
{
    /// <summary>Takes the look for the current athletes when it changed and <paramref name="changeVisuals"/> asks; whether the look's name changed.</summary>
    bool RefreshVisuals(bool changeVisuals);

    /// <summary>Puts the cups on the trophy places, taking away those placed before.</summary>
    void PopulateTrophies(int goldAmount, int silverAmount, int bronzeAmount);

    void Dispose();
}
