using System.Numerics;
using Platform.Diagnostics;
using Platform.UI;

namespace Tarvolin.UI.Framework.Stack;

public partial class UISystem
{
    /// <summary>Width over height at or below which the editor counts a screen as notched.</summary>
    public const float EDITOR_NOTCH_RATIO = 0.4621f;

    /// <summary>Share of the screen height outside the safe area above which a screen counts as notched.</summary>
    public const float NOTCH_SAFE_AREA_SHARE = 0.05f;

    public static readonly Vector2 NON_NOTCH_HEADER_OFFSET = new(0f, 80f);
    public static readonly Vector2 NON_NOTCH_MENUS_OFFSET = new(0f, 40f);

    /// <summary>Whether the screen has a notch: more than 5 % of its height outside the safe area (or, in the editor, a very long screen).</summary>
    public static bool HasNotch(Vector2 screenSize, UiRect safeArea, bool isEditor = false)
    {
        if (isEditor && screenSize.Y > 0f && screenSize.X / screenSize.Y <= EDITOR_NOTCH_RATIO) return true;
        if (screenSize.Y - safeArea.Height > screenSize.Y * NOTCH_SAFE_AREA_SHARE)
        {
            EngineLog.Log("#UI# Detected full rect as " + new UiRect(0f, 0f, screenSize.X, screenSize.Y) + ". Safe area is " + safeArea);
            return true;
        }
        return false;
    }

    /// <summary>
    /// Screens without a notch get the header 80 and the menus 40 units down, the menus container
    /// 80 taller than the UI; notched screens keep both at the top.
    /// </summary>
    protected virtual void AdjustForNotch()
    {
        Vector2 header, menus;
        if (HasNotch(_screen.Size, _screen.SafeArea))
        {
            EngineLog.Log("#UI# Adjusting UI for notch device.");
            header = Vector2.Zero;
            menus = Vector2.Zero;
        }
        else
        {
            EngineLog.Log("#UI# Adjusting ui for non-notch device.");
            header = NON_NOTCH_HEADER_OFFSET;
            menus = NON_NOTCH_MENUS_OFFSET;
        }
        EngineLog.Log("#UI# Applying header offset " + header);
        if (topBarRect is not null) topBarRect.AnchoredPosition = header;
        EngineLog.Log("#UI# Applying menus offset " + menus);
        if (menusContainer is null) return;
        menusContainer.AnchoredPosition = menus;
        var uiHeight = uiContainer?.LocalRect.Height ?? 0f;
        menusContainer.SetSizeWithCurrentAnchors(1, header.Y + uiHeight);
    }
}
