namespace Tarvolin.Menus.Home;

/// <summary>The home screen's one initialisation, after every block was built: the block takes its first state.</summary>
public interface INotifyHomeInitialized : IHomeBlock
{
    void HomeInitialized();
}
