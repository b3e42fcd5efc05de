using Tarvolin.Gym.Neighbours;

namespace Tarvolin.UI.Shell.GameUi;

/// <summary>The booster offer as the game UI system opens it: told which booster it offers before each show.</summary>
public interface IBoosterVideoPopup
{
    void SetBoosterType(EBoosterType boosterType);
}
