namespace Tarvolin.Menus.Home;

/// <summary>
/// A block of the home screen. The block itself says nothing: what it takes part in is told by the hooks it
/// implements (each a one-method interface named after a moment of the home screen), and the home screen calls
/// each hook on every block that has it, in the order of <see cref="HomeBlocks"/>.
/// </summary>
public interface IHomeBlock
{
}
