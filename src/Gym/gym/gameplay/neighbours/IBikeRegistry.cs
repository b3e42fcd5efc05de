namespace Tarvolin.Gym.Gameplay.Neighbours;

/// <summary>The bikes of the gyms' parkings as the gameplay system drives them.</summary>
public interface IBikeRegistry
{
    void Init();

    /// <summary>Removes the bikes marked for deletion during the frame.</summary>
    void ProcessDeletedBikes();

    /// <summary>Marks every bike for deletion.</summary>
    void DeleteAllBikes();
}
