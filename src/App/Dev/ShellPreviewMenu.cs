using System.Numerics;
using Platform.UI;
using Tarvolin.UI.Framework.Theme;
using Tarvolin.UI.Shell.Backdrop;
using Tarvolin.UI.Shell.Bases;

namespace GymApp.Dev;

/// <summary>
/// The shell preview's full-screen menu (<c>--shell-preview menu</c> or <c>offer</c>): a panel over the shared
/// backdrop, in the ordinary theme or an offer's. Not a player feature.
/// </summary>
public sealed class ShellPreviewMenu : GymMenu
{
    public const string OBJECT_NAME = "ShellPreviewMenu";

    public eBackgroundType Theme { get; set; } = eBackgroundType.NORMAL;

    protected override eBackgroundType BackgroundType => Theme;

    protected override void BuildContent(UiElement content)
    {
        var build = new MenuBuilder(Ui!);
        var theme = build.Theme;
        var panel = build.Panel(content, "Panel", new Vector2(960f, 1300f), new Vector2(0.5f, 0.45f)).Element;
        build.Header(panel, "Full-screen menu");
        closeButton = build.CloseButton(panel);
        build.Text(panel, "Body", "The shared backdrop fades in behind every full-screen menu, with its waves and patterns.\n\nEscape closes this menu.",
            new Vector2(0.5f, 0.6f), new Vector2(860f, 400f), theme.BodySize, theme.TextMuted);
    }
}
