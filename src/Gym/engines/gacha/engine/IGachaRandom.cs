namespace Tarvolin.Engines.Gacha;

/// <summary>The draws of the gacha engine: a uniform integer in [0, n), 0 for n below 1.</summary>
public interface IGachaRandom
{
    int Next(int n);
}

/// <summary>The engine's own draws.</summary>
public sealed class SystemGachaRandom : IGachaRandom
{
    private readonly Random _random;

    public SystemGachaRandom(Random? random = null) => _random = random ?? new Random();

    public int Next(int n) => n < 1 ? 0 : _random.Next(n);
}
