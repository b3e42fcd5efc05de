namespace Tarvolin.Menus.Home;

/// <summary>
/// A home-screen tick: the block polls its systems and switches what it shows. Called only while the home screen
/// is visible and no menu is open; the block reads its clocks itself.
/// </summary>
public interface IHomeTick : IHomeBlock
{
    void HomeTick();
}
