namespace Tarvolin.Gym.Evolution.Animation;

/// <summary>The game's interface as the evolution cinematic needs it: out of the way while it plays, back when it has gone.</summary>
public interface ICinematicUi
{
    /// <summary>Every menu closed, the home screen hidden and the top bar faded out.</summary>
    void HideAllUI();

    /// <summary>The home screen and the top bar shown again.</summary>
    void ShowHomeScreenAndHeader();
}
