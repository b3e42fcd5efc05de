using Platform.Graphics;

namespace Tarvolin.UI.Shell.Backdrop;

/// <summary>Colours of the game's look by key ("Background_NORMAL", "Parallax_GOLDEN_STATUE"...).</summary>
public interface IColorLibrary
{
    /// <summary>The colour kept under the key; the library's default colour for a key it does not hold.</summary>
    Color GetAssociatedColor(string key);
}
