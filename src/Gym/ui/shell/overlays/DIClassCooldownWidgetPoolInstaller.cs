/*
 * Supplies the base installer with the rest marker pool, its widgets and the overlay layer they
 * sit under. CreateWidget builds a marker's element tree in code and hands the widget the parts it
 * later drives: the content group that Show and Hide fade, the progress bar and the time label.
 * One TweenEngine serves both the bar and the fades.
 */
using System.Numerics;
using Microsoft.Extensions.DependencyInjection;
using Platform.Graphics;
using Platform.Tweens;
using Platform.Injection;
using Platform.UI;
using Tarvolin.UI.Framework.Controls;
using Tarvolin.UI.Shell.Pools;

namespace Tarvolin.UI.Shell.Overlays;

/// <summary>Binds the pool of class rest markers, made under the world overlay canvas of the scene.</summary>
public sealed class DIClassCooldownWidgetPoolInstaller : DIWidgetPoolInstaller<ClassCooldownWidget, ClassCooldownWidgetPool>
{
    public static readonly Vector2 SIZE = new(230f, 86f);

    public DIClassCooldownWidgetPoolInstaller(int poolInitialSize = 6) : base(poolInitialSize)
    {
    }

    protected override ClassCooldownWidgetPool CreatePool(IFactory<ClassCooldownWidget> factory, int initialSize) => new(factory, initialSize);

    protected override ClassCooldownWidget CreateWidget(IServiceProvider services)
    {
        var tweens = services.GetRequiredService<TweenEngine>();
        var element = new UiElement("ClassCooldown");
        element.Place(Vector2.Zero, SIZE, new Vector2(0.5f, 0.5f), Vector2.Zero);
        var widget = element.AddComponent(new ClassCooldownWidget());
        var content = UiBuilder.Panel(element, "Content");
        widget.Content = content.AddComponent<CanvasGroup>();
        // Starts transparent, so a marker stays unseen until Show raises this group's alpha to 1.
        widget.Content.Alpha = 0f;
        widget.Content.BlocksRaycasts = false;
        var back = UiBuilder.Image(content, "Back", new Vector2(0.5f, 0.5f), SIZE, new Color(14, 17, 29, 225), default, SIZE.Y * 0.5f);
        back.RaycastTarget = false;
        // The track is 230 - 36 = 194 wide, which leaves 18 free at each side of the centred
        // marker.
        var track = UiBuilder.Image(content, "Track", new Vector2(0.5f, 0f), new Vector2(SIZE.X - 36f, 18f), new Color(60, 66, 92), new Vector2(0f, 20f), 9f);
        track.RaycastTarget = false;
        var fill = UiBuilder.Image(track.Element, "Fill", Vector2.Zero, Vector2.Zero, new Color(110, 190, 255), default, 9f);
        fill.RaycastTarget = false;
        // Both anchors sit on the track's left edge and span its height; with the pivot also at
        // the left, added width extends the fill rightwards only.
        fill.Element.AnchorMin = Vector2.Zero;
        fill.Element.AnchorMax = new Vector2(0f, 1f);
        fill.Element.Pivot = new Vector2(0f, 0.5f);
        fill.Element.AnchoredPosition = Vector2.Zero;
        widget.ProgressBar = new ProgressBarWidget(tweens, track.Element, fill.Element) { minSize = 18f };
        var icon = UiBuilder.Label(content, "Icon", "zZ", new Vector2(0f, 0.62f), new Vector2(60f, 44f), 30f, new Color(110, 190, 255), new Vector2(40f, 0f));
        icon.Bold = true;
        widget.TimeLabel = UiBuilder.Label(content, "Time", "0s", new Vector2(0.5f, 0.62f), new Vector2(140f, 44f), 34f, Color.White, new Vector2(22f, 0f));
        widget.TimeLabel.Bold = true;
        // Must happen before the widget is handed out, because Show and Hide build their sequences
        // from this engine.
        widget.SetTweens(tweens);
        return widget;
    }

    protected override UiElement? FindWidgetParent(IServiceProvider services) => WorldOverlayCanvasLookup.Layer(services);
}
