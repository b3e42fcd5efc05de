namespace Tarvolin.Template.Social;

/// <summary>Which side of a fight a combat log query keeps.</summary>
public enum ETypeFilter
{
    None = 0,
    Attack = 1,
    Defense = 2,
}
