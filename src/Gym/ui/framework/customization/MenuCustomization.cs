using Platform.Diagnostics;
using Platform.UI;
using Tarvolin.Core.Data;
using Tarvolin.UI.Framework.Menus;

namespace Tarvolin.UI.Framework.Customization;

/// <summary>
/// The restyling of a menu from game variables named "MenuName.Child.Grandchild+CustomizerId"
/// (a segment may itself be a '/' path): each addressed element goes to the customizer bound under
/// the id. Every problem with one variable is logged or skipped and the walk goes on.
/// </summary>
public static class MenuCustomization
{
    public static void Apply(Menu menu, IGameDynamicModel variables, MenuCustomizers customizers) =>
        Apply(menu.Root, menu.MenuName, variables, customizers);

    public static void Apply(UiElement root, string menuName, IGameDynamicModel variables, MenuCustomizers customizers)
    {
        foreach (var variable in variables.GetVariablesStartingWith(menuName).ToList())
        {
            var parts = (variable.Name ?? string.Empty).Split('+');
            if (parts.Length < 2) continue;
            var segments = parts[0].Split('.');
            if (segments.Length < 2 || segments[0] != menuName) continue;

            var element = root;
            for (var i = 1; i < segments.Length && element is not null; i++) element = element.Find(segments[i]);
            if (element is null) continue;

            var id = parts[1];
            var customizer = customizers.Find(id);
            if (customizer is null)
            {
                EngineLog.LogError("I can't find customizer for " + id);
                continue;
            }
            customizer.ApplyVariableTo(element, variable);
        }
    }
}
