namespace Tarvolin.Core.Util;

/// <summary>Ids of the form "ID" + seconds since 1970 + "-" + a random number (ID1700000000-4821337).</summary>
public static class RandomIdGenerator
{
    /// <summary>An id stamped with the current UTC time.</summary>
    public static string GenerateNewId() => GenerateNewId(DateTime.UtcNow, Random.Shared);

    /// <summary>An id stamped with <paramref name="utcNow"/>, the number drawn from <paramref name="random"/>.</summary>
    public static string GenerateNewId(DateTime utcNow, Random random) =>
        "ID" + utcNow.ToTimestamp().ToString(System.Globalization.CultureInfo.InvariantCulture) + "-" +
        random.Next(100000, int.MaxValue).ToString(System.Globalization.CultureInfo.InvariantCulture);
}
