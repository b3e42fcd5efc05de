using System.Numerics;
using Platform.Scenes;
using Tarvolin.Gym.Views;
using Tarvolin.UI.Shell.GameUi;
using Tarvolin.UI.Shell.Overlays;

namespace GymApp.Dev;

/// <summary>
/// The shell preview's stand-in for the classes not built yet: a rest marker over each class room of the layout,
/// counting down a minute. The built places draw their own production dials.
/// </summary>
public sealed class ShellPreviewPlaces
{
    private const int REST_SECONDS = 60;
    private const float ANCHOR_HEIGHT = 2.2f;

    private readonly List<ClassCooldownWidget> _rests = new();

    public ShellPreviewPlaces(Scene scene, GymUISystem system, GymView view)
    {
        var layout = view.Layout;
        if (layout is null) return;
        foreach (var (id, place) in layout.places)
        {
            var anchor = scene.CreateObject("PreviewAnchor_" + id).Transform;
            anchor.Position = view.Transform.TransformPoint(place.Center) + new Vector3(0f, ANCHOR_HEIGHT, 0f);
            // The places draw their own dials; the rooms of classes not built yet get a stand-in rest marker.
            if (id is "YOGA" or "PILATES" && system.ClassCooldownSystem?.Show(anchor) is { } rest) _rests.Add(rest);
        }
    }

    public void Tick(float elapsed)
    {
        var left = Math.Max(0, REST_SECONDS - (int)elapsed % REST_SECONDS);
        foreach (var rest in _rests) rest.SetProgress(left / (float)REST_SECONDS, left);
    }
}
