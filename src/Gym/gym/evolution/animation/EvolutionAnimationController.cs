using Newtonsoft.Json;
using Platform.Injection;
using Platform.Resources;
using Platform.Scenes;
using Platform.Tweens;
using Platform.UI;
using Tarvolin.Core.Messaging;
using Tarvolin.Core.Screen;
using Tarvolin.Gym.Gameplay.Neighbours;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Neighbours;

namespace Tarvolin.Gym.Evolution.Animation;

/// <summary>
/// Plays the evolution or prestige cinematic of a gym around the change of its visuals (the game
/// scene's object "EvolutionAnimationController"). The cinematic is read from the gym's resources
/// folder; when it is missing the evolution goes on at once with both callbacks.
/// </summary>
public sealed class EvolutionAnimationController : Component, IEvolutionAnimation
{
    public const string CINEMATICS_FOLDER = "cinematics/";
    public const string ANIMATION_PATH = "/Evolution/EvolutionAnimation";

    private ISeasonSystem? _season;
    private ResourceFolder? _resources;
    private TweenEngine? _tweens;
    private UiScreen? _screen;
    private IScreenLayers? _layers;
    private ICinematicUi? _ui;
    private IMessageBus? _messageBus;
    private CinematicServices _services = CinematicServices.None;
    private EvolutionAnimationView? _current;
    private Action<string>? _onChangeVisuals;
    private Action<string>? _onFinished;
    private string _gymId = "";

    /// <summary>The bus hears the end of each cinematic, once the interface is back.</summary>
    [Inject]
    public void Load(ISeasonSystem season, ResourceFolder resources, TweenEngine tweens, UiScreen screen, IScreenLayers layers, ICinematicUi ui,
        IMessageBus? messageBus, CinematicServices? services = null)
    {
        _messageBus = messageBus;
        _services = services ?? CinematicServices.None;
        _layers = layers;
        _ui = ui;
        _season = season;
        _resources = resources;
        _tweens = tweens;
        _screen = screen;
    }

    public bool IsInitialized { get; private set; }

    public bool PlayingEvolutionAnimation { get; private set; }

    public void Initialize()
    {
        if (IsInitialized) return;
        IsInitialized = true;
        PlayingEvolutionAnimation = false;
    }

    /// <summary>The resource path of a gym's cinematic: its resources folder + "/Evolution/EvolutionAnimation".</summary>
    public string PathOf(string gymId) => (_season?.GetResourcesFolder(gymId) ?? "Gym") + ANIMATION_PATH;

    /// <summary>Plays the cinematic; the visual change runs in its middle and the finish at its end (both at once when it cannot load).</summary>
    public void StartAnimation(GymModel gymModel, Action<string>? onChangeVisuals, Action<string>? onFinished)
    {
        var gymId = gymModel.id;
        if (!TryLoadAnimationView(gymId))
        {
            onChangeVisuals?.Invoke(gymId);
            onFinished?.Invoke(gymId);
            Debug.LogError("#Evolution# Couldn't load EvolutionAnimationView.");
            return;
        }
        PlayingEvolutionAnimation = true;
        Debug.Log("#Evolution# Showing evolution animtion to level " + gymModel.evolution);
        _onChangeVisuals = onChangeVisuals;
        _onFinished = onFinished;
        _gymId = gymId;
        var view = _current!;
        _tweens!.Sequence().SetId(EvolutionAnimationView.TWEEN_ID)
            .AppendCallback(view.PreShow)
            .AppendInterval(0.3f)
            .AppendCallback(view.Show)
            .AppendInterval(0.3f)
            .AppendCallback(() => view.StartAnimation(gymModel, () => _onChangeVisuals?.Invoke(_gymId), End));
    }

    /// <summary>Not used by the game: the cinematic ends by itself.</summary>
    public void ContinueAnimation() => End();

    protected override void OnDestroy() => _current?.Dispose();

    private void End()
    {
        if (_current is not { } view || !PlayingEvolutionAnimation) return;
        _tweens!.Sequence().SetId(EvolutionAnimationView.TWEEN_ID)
            .AppendCallback(view.Hide)
            .AppendInterval(0.25f)
            .AppendCallback(view.PostHide)
            .AppendCallback(() =>
            {
                PlayingEvolutionAnimation = false;
                _onFinished?.Invoke(_gymId);
                view.Dispose();
                if (_current == view) _current = null;
            });
    }

    private bool TryLoadAnimationView(string gymId)
    {
        if (_resources is null || _tweens is null || _screen is null || _layers is null || _ui is null) return false;
        var text = _resources.LoadText(CINEMATICS_FOLDER + PathOf(gymId) + ".json");
        if (text is null) return false;
        EvolutionAnimationDef? def;
        try
        {
            def = JsonConvert.DeserializeObject<EvolutionAnimationDef>(text);
        }
        catch (JsonException e)
        {
            Debug.LogError("#Evolution# The cinematic of " + gymId + " cannot be read: " + e.Message);
            return false;
        }
        if (def is null) return false;
        _current?.Dispose();
        _current = gymId == GymGeneralModel.MAIN_GYM_ID
            ? new MainEvolutionAnimationView(_screen, _layers, _ui, _tweens, def, _messageBus, _services)
            : new SeasonEvolutionAnimationView(_screen, _layers, _ui, _tweens, def, _messageBus, _services);
        _current.Initialize();
        return true;
    }
}
