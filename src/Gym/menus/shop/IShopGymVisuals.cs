namespace Tarvolin.Menus.Shop;

/// <summary>The gym's world redrawn after a purchase of the shop, so that what was bought shows at once.</summary>
public interface IShopGymVisuals
{
    void RefreshGymVisuals(string gymId);
}
