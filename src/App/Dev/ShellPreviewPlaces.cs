using System.Numerics;
using Platform.Scenes;
using Tarvolin.Gym.Views;
using Tarvolin.UI.Shell.GameUi;
using Tarvolin.UI.Shell.Overlays;

namespace GymApp.Dev;

/// <summary>
/// The shell preview's stand-in for the places: an anchor over each place of the gym's layout, a production dial
/// on each running a ten-second service, and a rest marker over the classes counting down a minute.
/// </summary>
public sealed class ShellPreviewPlaces
{
    private const float SERVICE_SECONDS = 10f;
    private const int REST_SECONDS = 60;
    private const float ANCHOR_HEIGHT = 2.2f;

    private readonly List<(Transform Anchor, ProductionProgressWidget Widget, float Offset)> _dials = new();
    private readonly List<ClassCooldownWidget> _rests = new();

    public ShellPreviewPlaces(Scene scene, GymUISystem system, GymView view)
    {
        var layout = view.Layout;
        if (layout is null) return;
        var index = 0;
        foreach (var (id, place) in layout.places)
        {
            var anchor = scene.CreateObject("PreviewAnchor_" + id).Transform;
            anchor.Position = view.Transform.TransformPoint(place.Center) + new Vector3(0f, ANCHOR_HEIGHT, 0f);
            if (id is "LOCKERS" or "PARKING_BIKE") continue;
            if (id is "YOGA" or "PILATES")
            {
                if (system.ClassCooldownSystem?.Show(anchor) is { } rest) _rests.Add(rest);
            }
            else if (system.ProductionProgressSystem?.Show(anchor) is { } dial)
            {
                _dials.Add((anchor, dial, index * 1.7f));
            }
            index++;
        }
    }

    public void Tick(float elapsed)
    {
        foreach (var (_, widget, offset) in _dials)
        {
            var share = 1f - (elapsed + offset) % SERVICE_SECONDS / SERVICE_SECONDS;
            widget.SetProgress(share);
        }
        var left = Math.Max(0, REST_SECONDS - (int)elapsed % REST_SECONDS);
        foreach (var rest in _rests) rest.SetProgress(left / (float)REST_SECONDS, left);
    }
}
