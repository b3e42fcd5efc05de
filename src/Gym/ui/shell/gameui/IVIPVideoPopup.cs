namespace Tarvolin.UI.Shell.GameUi;

/// <summary>The VIP video popup as the game UI system opens it: for one gym, and refreshed after a no-ads purchase.</summary>
public interface IVIPVideoPopup
{
    void SetGym(string gymId);

    void Refresh();
}
