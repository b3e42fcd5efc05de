using Platform.UI;
using Tarvolin.Core.Data;

namespace Tarvolin.UI.Framework.Customization;

/// <summary>Restyles one element of a menu from a server game variable (its colour, sprite or text).</summary>
public interface ICustomizer
{
    void ApplyVariableTo(UiElement element, GameVariableModel variable);
}
