using Tarvolin.Engines.Gacha;

namespace Gym.Tests.Engines.Gacha;

/// <summary>Draws given in order; 0 once they run out. A scripted draw out of its range fails the test.</summary>
public sealed class ScriptedGachaRandom(params int[] draws) : IGachaRandom
{
    private readonly Queue<int> _draws = new(draws);

    public int Next(int n)
    {
        if (_draws.Count == 0)
            return 0;
        int draw = _draws.Dequeue();
        Assert.InRange(draw, 0, Math.Max(0, n - 1));
        return draw;
    }
}
