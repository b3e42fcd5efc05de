using Platform.Graphics;

namespace Tarvolin.Core.SceneUtilities;

/// <summary>A table of colours looked up by key.</summary>
public interface IColorLibrary
{
    /// <summary>The colour of the first entry with the key; the default colour when none has it.</summary>
    Color GetAssociatedColor(string key);
}
