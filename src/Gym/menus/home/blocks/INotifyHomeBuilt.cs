namespace Tarvolin.Menus.Home;

/// <summary>The home screen builds its content: the block makes its elements at its place under it.</summary>
public interface INotifyHomeBuilt : IHomeBlock
{
    void HomeBuilt(HomeBlockSite site);
}
