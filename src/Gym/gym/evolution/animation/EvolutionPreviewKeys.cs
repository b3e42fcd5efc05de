using Platform.Hosting;
using Platform.Injection;
using Platform.Input;
using Platform.Scenes;

namespace Tarvolin.Gym.Evolution.Animation;

/// <summary>
/// Developer's check of the evolution cinematic, not a player feature: F10 plays it on the main gym,
/// and the environment variable "GYM_DEV_EVOLUTION" (a gym id) plays it once, shortly after the start.
/// The visual change only redraws the gym, nothing is bought.
/// </summary>
public sealed class EvolutionPreviewKeys : Component
{
    public const string PREVIEW_VARIABLE = "GYM_DEV_EVOLUTION";
    public const float START_DELAY_SECONDS = 2f;

    /// <summary>The animation controller (authored reference).</summary>
    public EvolutionAnimationController? controller;

    private IGymGeneralModelSource? _state;
    private string _pending = "";
    private float _wait = START_DELAY_SECONDS;

    private InputSnapshot _input = null!;
    private FrameTime _time = null!;

    [Inject]
    public void Load(IGymGeneralModelSource state, InputSnapshot input, FrameTime time)
    {
        _state = state;
        _input = input;
        _time = time;
    }

    protected override void Start() => _pending = Environment.GetEnvironmentVariable(PREVIEW_VARIABLE) ?? "";

    protected override void Update()
    {
        if (_input.KeysPressed.Contains("F10")) Play(Models.GymGeneralModel.MAIN_GYM_ID);
        if (_pending.Length == 0 || _state?.General is null) return;
        _wait -= _time.UnscaledDeltaTime;
        if (_wait > 0f) return;
        Play(_pending);
        _pending = "";
    }

    private void Play(string gymId)
    {
        if (controller is null || controller.PlayingEvolutionAnimation || _state?.General?.GetGymModel(gymId) is not { } gym) return;
        controller.Initialize();
        controller.StartAnimation(gym, id => Debug.Log("#Evolution# Preview: the visuals of " + id + " change here"), _ => { });
    }
}
