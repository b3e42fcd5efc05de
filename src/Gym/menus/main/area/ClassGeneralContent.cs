using Tarvolin.Gym.Currency;
using Tarvolin.Gym.Generators;
using Tarvolin.Gym.Models;
using Tarvolin.UI.Framework;
using Tarvolin.UI.Shell.Previews;
using Tarvolin.UI.Widgets.Upgraders;

namespace Tarvolin.Menus.Main.Area;

/// <summary>
/// A class's general tab: the shared upgraders counting spots. Every area of the main gym that is not a zone
/// shows here (a rink too), as the menu hands it anything that is not a zone.
/// </summary>
public sealed class ClassGeneralContent : AreaGeneralContent
{
    public ClassGeneralContent(UiContext ui, IGymAreaActions gymSystem, ICurrencySystem currency, Platform.UI.UiElement parent,
        Func<RendererController?>? preview = null)
        : base(ui, gymSystem, currency, parent, "ClassGeneralContent", "SPOTS", preview)
    {
    }

    /// <summary>Binds the class to the upgraders, then writes the product's lines.</summary>
    public void AssociateClass(AreaModel area, Action? onValueGeneratedChanged)
    {
        Associate(area, onValueGeneratedChanged);
        RefreshInfo();
    }
}
