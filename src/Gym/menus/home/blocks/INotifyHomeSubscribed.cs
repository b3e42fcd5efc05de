namespace Tarvolin.Menus.Home;

/// <summary>The home screen takes focus: the block attaches its button listeners.</summary>
public interface INotifyHomeSubscribed : IHomeBlock
{
    void HomeSubscribed();
}
