using System.Globalization;
using Platform.Tweens;
using Platform.UI;
using Tarvolin.Core.Messaging;
using Tarvolin.Core.Screen;
using Tarvolin.Gym.Models;

namespace Tarvolin.Gym.Evolution.Animation;

/// <summary>The main gym's evolution: the interface goes as it shows, the subtitle names the new evolution counted from 1.</summary>
public sealed class MainEvolutionAnimationView : EvolutionAnimationView
{
    public MainEvolutionAnimationView(UiScreen screen, IScreenLayers layers, ICinematicUi ui, TweenEngine tweens, EvolutionAnimationDef def,
        IMessageBus? messageBus = null)
        : base(screen, layers, ui, tweens, def, messageBus)
    {
    }

    protected override bool HidesUiAtShow => true;

    protected override void StartAnimationInternal(GymModel gym) =>
        SetSubtitle(string.Format(CultureInfo.InvariantCulture, _def.subtitle, gym.evolution + 1));
}
