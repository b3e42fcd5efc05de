using Platform.Graphics;

namespace Tarvolin.Core.SceneUtilities;

/// <summary>A settings asset of colours by key, with a default colour (white) for keys it lacks.</summary>
public sealed class ColorLibrary : IColorLibrary
{
    /// <summary>One entry of the table.</summary>
    public sealed class ColorLibraryNode
    {
        public string key = "";
        public Color color = Color.White;
    }

    public Color defaultColor = Color.White;
    public List<ColorLibraryNode> colors = new();

    public Color GetAssociatedColor(string key)
    {
        foreach (var node in colors)
        {
            if (node.key == key) return node.color;
        }
        return defaultColor;
    }
}
