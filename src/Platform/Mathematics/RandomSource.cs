using System.Numerics;

namespace Platform.Mathematics;

/// <summary>
/// A seedable random source. Float ranges include both ends; int ranges exclude the upper end (and return
/// <c>min</c> when the range is empty).
/// </summary>
public sealed class RandomSource
{
    private readonly Random _random;

    /// <summary>A source with a fixed seed (repeatable), or a random one when none is given.</summary>
    public RandomSource(int? seed = null) => _random = seed is { } s ? new Random(s) : new Random();

    /// <summary>A float in [0, 1], both ends included.</summary>
    public float Value => (float)(_random.NextInt64(0, (1L << 24) + 1) / (double)(1L << 24));

    /// <summary>A float in [min, max], both ends included (the ends may come in either order).</summary>
    public float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>An int in [min, max), or min when max &lt;= min.</summary>
    public int Range(int min, int max) => max <= min ? min : _random.Next(min, max);

    /// <summary>True with probability <paramref name="probability"/> (0..1).</summary>
    public bool Chance(float probability) => _random.NextDouble() < probability;

    /// <summary>A point inside the unit circle, uniformly.</summary>
    public Vector2 InsideUnitCircle
    {
        get
        {
            var angle = _random.NextDouble() * Math.PI * 2.0;
            var radius = Math.Sqrt(_random.NextDouble());
            return new Vector2((float)(Math.Cos(angle) * radius), (float)(Math.Sin(angle) * radius));
        }
    }

    /// <summary>A point inside the unit sphere, uniformly (drawn in the enclosing cube until one falls inside).</summary>
    public Vector3 InsideUnitSphere
    {
        get
        {
            while (true)
            {
                var point = new Vector3((float)(_random.NextDouble() * 2.0 - 1.0), (float)(_random.NextDouble() * 2.0 - 1.0),
                    (float)(_random.NextDouble() * 2.0 - 1.0));
                if (point.LengthSquared() <= 1f) return point;
            }
        }
    }

    /// <summary>A random element of a non-empty list; default for an empty one.</summary>
    public T? Pick<T>(IReadOnlyList<T> items) => items.Count == 0 ? default : items[_random.Next(items.Count)];

    /// <summary>Shuffles a list in place (Fisher–Yates).</summary>
    public void Shuffle<T>(IList<T> items)
    {
        for (var i = items.Count - 1; i > 0; i--)
        {
            var j = _random.Next(i + 1);
            (items[i], items[j]) = (items[j], items[i]);
        }
    }
}
