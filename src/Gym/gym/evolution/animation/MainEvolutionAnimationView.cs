using System.Globalization;
using Platform.Tweens;
using Platform.UI;
using Tarvolin.Core.Audio;
using Tarvolin.Core.Messaging;
using Tarvolin.Core.Screen;
using Tarvolin.Gym.Models;

namespace Tarvolin.Gym.Evolution.Animation;

/// <summary>
/// The main gym's evolution: the stinger plays and the interface goes as it shows; the lines name the gym's new stage
/// and the production multiplier it brings.
/// </summary>
public sealed class MainEvolutionAnimationView : EvolutionAnimationView
{
    /// <summary>The multiplier line: "x" and the stage's multiplier.</summary>
    public const string MULTIPLIER_FORMAT = "x{0}";

    private string _gymNameFormat = "{0}";

    public MainEvolutionAnimationView(UiScreen screen, IScreenLayers layers, ICinematicUi ui, TweenEngine tweens, EvolutionAnimationDef def,
        IMessageBus? messageBus = null, CinematicServices? services = null)
        : base(screen, layers, ui, tweens, def, messageBus, services)
    {
    }

    protected override void InitializeInternal() => _gymNameFormat = _services.Text("UI_EVOLUTION_UPGRADED", "UI");

    protected override void PreShowInternal()
    {
        _services.Music?.PauseMusic();
        _services.Sound?.PlaySound(Sounds.EvolutionStinger);
    }

    protected override bool HidesUiAtShow => true;

    protected override void StartAnimationInternal(GymModel gym)
    {
        var e = gym.evolution;
        SetSubtitle(_gymNameFormat.Replace("{0}", _services.Text("EV_EVOL_TITLE_" + e.ToString(CultureInfo.InvariantCulture), "EVOLUTIONS"), StringComparison.Ordinal));
        var multiplier = _services.Data?.GetEvolution(e)?.multiplier ?? 1f;
        SetDetail(MULTIPLIER_FORMAT.Replace("{0}", multiplier.ToString("N0", CultureInfo.CurrentCulture), StringComparison.Ordinal));
    }
}
