using Platform.UI;
using Tarvolin.Core.Data;

namespace Tarvolin.UI.Framework.Customization;

/// <summary>"TMPColor": the element's text label takes the RRGGBBAA colour of the variable.</summary>
public sealed class CustomizerTMPColor : CustomizerBase, ICustomizer
{
    public void ApplyVariableTo(UiElement element, GameVariableModel variable)
    {
        var label = element.GetComponent<Label>();
        if (label is null)
        {
            ShowError(element.Name, nameof(Label), "Color");
            return;
        }
        label.Color = GetColorFromString(variable.GetAsString(string.Empty), label.Color);
    }
}
