using System.Globalization;
using Platform.Tweens;
using Platform.UI;
using Tarvolin.Core.Audio;
using Tarvolin.Core.Messaging;
using Tarvolin.Core.Screen;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Texts;

namespace Tarvolin.Gym.Evolution.Animation;

/// <summary>
/// The season gym's reopening. The prestige is counted over the gym as it was, so the interface goes only at
/// the change; then the subtitle shows the points held before, waits <see cref="COUNT_DELAY"/> seconds and counts
/// up to the new amount in <see cref="COUNT_SECONDS"/>, and the result holds until the count is over.
/// </summary>
public sealed class SeasonEvolutionAnimationView : EvolutionAnimationView
{
    public const float COUNT_DELAY = 4f;
    public const float COUNT_SECONDS = 2f;
    private const float HOLD_AFTER_COUNT = 0.6f;

    private Sequence? _sequence;

    public SeasonEvolutionAnimationView(UiScreen screen, IScreenLayers layers, ICinematicUi ui, TweenEngine tweens, EvolutionAnimationDef def,
        IMessageBus? messageBus = null, CinematicServices? services = null)
        : base(screen, layers, ui, tweens, def, messageBus, services)
    {
    }

    protected override void PreShowInternal()
    {
        _services.Music?.PauseMusic();
        _services.Sound?.PlaySound(Sounds.EvolutionStinger_WINTER);
    }

    protected override bool HidesUiAtShow => false;

    // The count must be seen to its end before the cinematic fades.
    protected override float HoldSeconds => Math.Max(base.HoldSeconds, COUNT_DELAY + COUNT_SECONDS + HOLD_AFTER_COUNT);

    protected override void StartAnimationInternal(GymModel gym) => ShowAmount(gym.previousPrestigeAmount);

    protected override void ChangeVisualsInternal(GymModel gym)
    {
        _sequence?.Kill();
        var from = gym.previousPrestigeAmount;
        var to = gym.prestigeAmount;
        ShowAmount(from);
        // The tween runs a share from 0 to 1; the amount is read from it, in double precision.
        var share = 0f;
        _sequence = _tweens.Sequence().SetId(TWEEN_ID)
            .AppendInterval(COUNT_DELAY)
            .AppendCallback(() => _services.Sound?.PlaySound(Sounds.SeasonPrestigeCount))
            .Append(_tweens.To(() => share, v => { share = v; ShowAmount(from + (to - from) * v); }, 1f, COUNT_SECONDS));
    }

    protected override void DisposeInternal()
    {
        _sequence?.Kill();
        _sequence = null;
    }

    private void ShowAmount(double amount) =>
        SetSubtitle(string.Format(CultureInfo.InvariantCulture, _def.subtitle, Math.Floor(amount).ToShortUnit()));
}
