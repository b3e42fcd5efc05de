namespace Tarvolin.Menus.Home;

/// <summary>The home screen gained focus, after the listeners were attached.</summary>
public interface INotifyHomeFocusGained : IHomeBlock
{
    void HomeFocusGained();
}
