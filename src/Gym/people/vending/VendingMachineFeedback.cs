using System.Numerics;
using Platform.Mathematics;
using Tarvolin.Core.Audio;
using Tarvolin.Gym.Vending;
using Tarvolin.People.Looks;

namespace Tarvolin.People.Vending;

/// <summary>
/// A vending machine's collection as the player sees and hears it: the pooled money pop-up ("MoneyFeedback" of the
/// gameplay pool) rising from over the machine, and one of the four "collect_truck_" sounds.
/// </summary>
public sealed class VendingMachineFeedback : IVendingMachineFeedback
{
    public const string MONEY_FX = PeopleParticleController.MONEY_FX;
    public const float POP_UP_DURATION = 1f;
    public const float POP_UP_RISE = 3f;
    public static readonly string[] CLICKED_SOUNDS = ["collect_truck_1", "collect_truck_2", "collect_truck_3", "collect_truck_4"];

    private readonly IGameplayPool _pool;
    private readonly ISoundService? _sounds;
    private readonly RandomSource _random;

    public VendingMachineFeedback(IGameplayPool pool, ISoundService? sounds, RandomSource random)
    {
        _pool = pool;
        _sounds = sounds;
        _random = random;
    }

    public void ShowMoney(double amount, Vector3 point)
    {
        var particle = _pool.Provide<ParticlePooleable>(MONEY_FX);
        // The pop-up adds its own lift over a paying person; here it starts at the given point over the machine.
        if (particle?.GetComponent<MoneyFeedback>() is { } feedback)
            feedback.ShowAndHide(amount, point - feedback.offset, POP_UP_DURATION, POP_UP_RISE);
    }

    public void PlayCollectSound() => _sounds?.PlaySound(CLICKED_SOUNDS[_random.Range(0, CLICKED_SOUNDS.Length)]);
}
