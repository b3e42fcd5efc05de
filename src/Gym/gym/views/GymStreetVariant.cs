namespace Tarvolin.Gym.Views;

/// <summary>How a street part looks while a calendar decoration is active: what it changes of the part's own look.</summary>
public sealed class GymStreetVariant
{
    /// <summary>The model drawn instead; null keeps the part's.</summary>
    public string? model;
    /// <summary>The colour instead ("#RRGGBB"); null keeps the part's.</summary>
    public string? color;
    /// <summary>Colour slots dressed otherwise, by slot name.</summary>
    public Dictionary<string, string> slots = new();
}
