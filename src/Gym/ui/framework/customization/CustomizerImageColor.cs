/*
 * Recolours one element's Image from a game variable's text, or logs an error and changes nothing
 * when the element has no Image.
 */
using Platform.UI;
using Tarvolin.Core.Data;

namespace Tarvolin.UI.Framework.Customization;

/// <summary>"ImageColor": the element's image takes the RRGGBBAA colour of the variable.</summary>
public sealed class CustomizerImageColor : CustomizerBase, ICustomizer
{
    public void ApplyVariableTo(UiElement element, GameVariableModel variable)
    {
        var image = element.GetComponent<Image>();
        if (image is null)
        {
            ShowError(element.Name, "Image", "Color");
            return;
        }
        // The current colour doubles as the fallback, so empty or malformed text leaves the image
        // as it was.
        image.Color = GetColorFromString(variable.GetAsString(string.Empty), image.Color);
    }
}
