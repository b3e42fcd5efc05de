using Platform.Hosting;
using Platform.Injection;
using Platform.Scenes;

namespace Tarvolin.Core.SceneUtilities;

/// <summary>Sets the application's target frame rate when created.</summary>
public sealed class SetupTargetFrameRate : Component
{
    public int _frameRate = 60;

    private Host _host = null!;

    // The frame rate is the host's own setting: no smaller service owns it.
    [Inject]
    public void Load(Host host) => _host = host;

    protected override void Awake() => _host.TargetFrameRate = _frameRate;
}
