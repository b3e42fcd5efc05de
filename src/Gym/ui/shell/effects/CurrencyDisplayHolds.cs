using Platform.Tweens;

namespace Tarvolin.UI.Shell.Effects;

/// <summary>
/// What the top bar's counters hold back while currency effects fly. The wallet is credited when the money or gems
/// are earned; a counter shows the wallet minus its holds, so it rises only as the coins arrive. A hold always ends:
/// at the arrival, when its effect's tween is killed (a kill of every tween, the scene ending) or at the effects'
/// next initialisation, so a counter is never left short.
/// </summary>
public sealed class CurrencyDisplayHolds
{
    public const string GEMS = "gems";
    public const float COUNT_UP_DURATION = 0.5f;

    private readonly List<CurrencyHold> _holds = new();

    /// <summary>Holds currently held back (counting in or waiting).</summary>
    public int Count => _holds.Count;

    public CurrencyHold HoldMoney(string gymId, double amount) => Add(new CurrencyHold(gymId, amount));

    public CurrencyHold HoldGems(int amount) => Add(new CurrencyHold(GEMS, amount));

    /// <summary>Money of the gym the counter does not show yet.</summary>
    public double HeldMoney(string gymId) => Held(gymId);

    /// <summary>Gems the counter does not show yet.</summary>
    public int HeldGems => (int)Math.Round(Held(GEMS));

    /// <summary>Counts the hold into its counter over <paramref name="duration"/> seconds; a killed count-up releases the rest.</summary>
    public Tween CountIn(TweenEngine tweens, CurrencyHold hold, float duration = COUNT_UP_DURATION)
    {
        var share = 1f;
        return tweens.To(() => share, value =>
            {
                share = value;
                if (!hold.IsReleased) hold.Remaining = hold.Amount * value;
            }, 0f, duration)
            .SetEase(Ease.OutQuad)
            .SetId(GymUIEffects.TWEEN_ID)
            .OnKill(() => Release(hold));
    }

    /// <summary>Ends a hold at once: the counter shows the whole amount.</summary>
    public void Release(CurrencyHold hold)
    {
        if (hold.IsReleased) return;
        hold.IsReleased = true;
        hold.Remaining = 0d;
        _holds.Remove(hold);
    }

    public void ReleaseAll()
    {
        for (var i = _holds.Count - 1; i >= 0; i--) Release(_holds[i]);
    }

    private CurrencyHold Add(CurrencyHold hold)
    {
        _holds.Add(hold);
        return hold;
    }

    private double Held(string key)
    {
        var sum = 0d;
        for (var i = 0; i < _holds.Count; i++)
        {
            if (_holds[i].Key == key) sum += _holds[i].Remaining;
        }
        return sum;
    }
}
