using Microsoft.Extensions.DependencyInjection;
using Platform.Scenes;
using Platform.UI;

namespace Tarvolin.UI.Shell.Overlays;

/// <summary>Finds the scene's world overlay canvas (its object is named <see cref="WorldOverlayCanvas.OBJECT_NAME"/>).</summary>
public static class WorldOverlayCanvasLookup
{
    public static WorldOverlayCanvas? Find(IServiceProvider services) =>
        services.GetService<Scene>()?.Find(WorldOverlayCanvas.OBJECT_NAME)?.GetComponent<WorldOverlayCanvas>();

    public static UiElement? Layer(IServiceProvider services) => Find(services)?.Layer;
}
