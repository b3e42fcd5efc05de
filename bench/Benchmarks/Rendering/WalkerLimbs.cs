using Platform.Hosting;
using Platform.Injection;
using Platform.Scenes;
using Tarvolin.People.Character;

namespace Benchmarks.Rendering;

/// <summary>Swings a walker's limbs with the game's walking pose every frame, as a walking person's pose does.</summary>
public sealed class WalkerLimbs : Component
{
    private const float STRIDE_SECONDS = 0.625f;

    public BodyRig? Rig { get; set; }

    public float Phase { get; set; }

    private FrameTime _time = null!;

    [Inject]
    public void Load(FrameTime time) => _time = time;

    protected override void Update()
    {
        if (Rig is null) return;
        Phase += _time.DeltaTime / STRIDE_SECONDS;
        Phase -= MathF.Floor(Phase);
        Rig.Apply(ClipPoses.Sample("walk", Phase));
    }
}
