namespace Tarvolin.RPG.Stats;

/// <summary>The three layers of a stat's value, each built on the one below it.</summary>
public enum EStatValueType
{
    /// <summary>The character's own value.</summary>
    Character = 0,
    /// <summary>The character value plus the effects of equipment; the base value.</summary>
    Equipped = 1,
    /// <summary>The equipped value plus temporary effects; the current, observable value.</summary>
    Modified = 2,
}
