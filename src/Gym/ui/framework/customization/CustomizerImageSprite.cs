using Platform.UI;
using Tarvolin.Core.Data;

namespace Tarvolin.UI.Framework.Customization;

/// <summary>
/// "ImageSprite": the element's image shows the downloaded picture of an image variable. The
/// picture is server data: it is checked as an image of bounded size (<see cref="CustomSpriteStore"/>)
/// before it is kept, and a bad one leaves the sprite as it was, with a log line.
/// </summary>
public sealed class CustomizerImageSprite : CustomizerBase, ICustomizer
{
    private readonly CustomSpriteStore _sprites;

    public CustomizerImageSprite(CustomSpriteStore sprites) => _sprites = sprites;

    public void ApplyVariableTo(UiElement element, GameVariableModel variable)
    {
        var image = element.GetComponent<Image>();
        if (image is null)
        {
            ShowError(element.Name, "Image", "Sprite");
            return;
        }
        // The store logs why a variable has no picture; the sprite then stays as it is.
        var none = new GameVariableImage(string.Empty, []);
        var picture = variable.GetAsSprite(none);
        if (ReferenceEquals(picture, none)) return;
        var name = _sprites.Add(variable.Name ?? element.Name, picture.Bytes);
        if (name is not null) image.Sprite = name;
    }
}
