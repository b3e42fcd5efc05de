namespace Tarvolin.UI.Shell.GameUi;

/// <summary>The no-ads offer as the game UI system opens it: told after each show whether it follows the promotion video.</summary>
public interface INoAdsMenu
{
    void OverrideContext(bool overrideContext);
}
