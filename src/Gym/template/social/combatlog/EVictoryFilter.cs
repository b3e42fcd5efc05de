namespace Tarvolin.Template.Social;

/// <summary>Which outcomes a combat log query keeps.</summary>
public enum EVictoryFilter
{
    None = 0,
    Victory = 1,
    Defeat = 2,
}
