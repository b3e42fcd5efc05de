using System.Numerics;

namespace Platform.UI;

/// <summary>Finds the topmost element whose graphic takes the pointer at a screen point.</summary>
internal static class UiRaycaster
{
    /// <summary>The front-most hit of <paramref name="nodes"/> (in back-to-front order), or null.</summary>
    public static UiElement? Raycast(List<UiNode> nodes, Vector2 screenPoint)
    {
        for (var i = nodes.Count - 1; i >= 0; i--)
        {
            var node = nodes[i];
            if (!node.BlocksRaycasts) continue;
            if (node.Graphic is not { Enabled: true, RaycastTarget: true }) continue;
            if (!node.ScreenRect.Contains(screenPoint)) continue;
            if (node.Clip is { } clip && !clip.Contains(screenPoint)) continue;
            return node.Element;
        }
        return null;
    }
}
