namespace Tarvolin.Menus.Home;

/// <summary>The home screen loses focus: the block detaches the listeners it attached.</summary>
public interface INotifyHomeUnsubscribed : IHomeBlock
{
    void HomeUnsubscribed();
}
