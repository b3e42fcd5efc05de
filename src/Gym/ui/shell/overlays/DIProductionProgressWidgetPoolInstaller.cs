using System.Numerics;
using Microsoft.Extensions.DependencyInjection;
using Platform.Graphics;
using Platform.Tweens;
using Platform.Injection;
using Platform.Scenes;
using Platform.UI;
using Tarvolin.UI.Shell.Pools;

namespace Tarvolin.UI.Shell.Overlays;

/// <summary>Binds the pool of production dials, made under the world overlay canvas of the scene.</summary>
public sealed class DIProductionProgressWidgetPoolInstaller : DIWidgetPoolInstaller<ProductionProgressWidget, ProductionProgressWidgetPool>
{
    public const float SIZE = 84f;
    public const int FRAMES = 12;

    public DIProductionProgressWidgetPoolInstaller(int poolInitialSize = 20) : base(poolInitialSize)
    {
    }

    protected override ProductionProgressWidgetPool CreatePool(IFactory<ProductionProgressWidget> factory, int initialSize) => new(factory, initialSize);

    protected override ProductionProgressWidget CreateWidget(IServiceProvider services)
    {
        var element = new UiElement("ProductionProgress");
        element.Place(Vector2.Zero, new Vector2(SIZE, SIZE), new Vector2(0.5f, 0.5f), Vector2.Zero);
        var widget = element.AddComponent(new ProductionProgressWidget { FrameCount = FRAMES });
        widget.Group = element.AddComponent<CanvasGroup>();
        widget.Group.Alpha = 0f;
        widget.Group.BlocksRaycasts = false;
        // A clean dial: a light rim round a dark disc, the fill a round sector that sweeps the ring clockwise from the
        // top, and the dark hub over its middle, so the fill reads as a ring filling up.
        var rim = UiBuilder.Image(element, "Rim", new Vector2(0.5f, 0.5f), new Vector2(SIZE, SIZE), new Color(255, 255, 255, 235), default, SIZE * 0.5f);
        rim.RaycastTarget = false;
        var back = UiBuilder.Image(element, "Back", new Vector2(0.5f, 0.5f), new Vector2(SIZE - 8f, SIZE - 8f), new Color(34, 39, 56, 235), default, (SIZE - 8f) * 0.5f);
        back.RaycastTarget = false;
        widget.Fill = UiBuilder.Image(element, "Fill", new Vector2(0.5f, 0.5f), new Vector2(SIZE - 14f, SIZE - 14f), new Color(255, 176, 40), default, (SIZE - 14f) * 0.5f);
        widget.Fill.Type = ImageType.Filled;
        widget.Fill.FillMethod = FillMethod.Radial360;
        widget.Fill.RaycastTarget = false;
        var hub = UiBuilder.Image(element, "Hub", new Vector2(0.5f, 0.5f), new Vector2(SIZE * 0.56f, SIZE * 0.56f), new Color(34, 39, 56), default, SIZE * 0.28f);
        hub.RaycastTarget = false;
        widget.SetTweens(services.GetRequiredService<TweenEngine>());
        return widget;
    }

    protected override UiElement? FindWidgetParent(IServiceProvider services) => WorldOverlayCanvasLookup.Layer(services);
}
