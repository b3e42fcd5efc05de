/*
 * Builds one titled panel and animates the menu's root group on show and hide, with both tweens
 * taking their end points from the panel's vertical position through StartY.
 */
using System.Numerics;
using Platform.Tweens;
using Platform.UI;
using Tarvolin.UI.Framework.Tweens;

namespace Tarvolin.DevTools.Examples.Shell;

/// <summary>The example shell's main menu: a title bar that slides in from 100 px below and out again.</summary>
public sealed class ExampleMainMenu : ExampleMenuBase
{
    public new const float ANIMATIONS_DURATION = 0.2f;

    private UiElement? _bar;

    protected override void InitializeInternal()
    {
        var panels = new ExamplePanels(Ui!);
        _bar = panels.Panel(Root, "Template examples", new Vector2(1080f, 200f), new Vector2(0.5f, 0.86f));
    }

    /// <summary>
    /// Read anew for each tween, and 0 before the bar exists. With the bar at 0, showing runs from
    /// 100 to 0 and hiding from 0 to 100.
    /// </summary>
    private float StartY => _bar?.AnchoredPosition.Y ?? 0f;

    protected override Sequence ShowInternal(bool wasTransitioning) =>
        Tweens.AppearVertical(RootGroup, StartY + 100f, StartY, wasTransitioning, ANIMATIONS_DURATION, 0.1f, Ease.Linear);

    protected override Sequence HideInternal(bool wasTransitioning) =>
        Tweens.DisappearVertical(RootGroup, StartY, StartY + 100f, wasTransitioning, ANIMATIONS_DURATION, 0.1f, Ease.Linear);
}
