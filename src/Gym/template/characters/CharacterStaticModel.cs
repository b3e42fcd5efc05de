using Tarvolin.Core.Data;

namespace Tarvolin.Template;

/// <summary>The definition of a character kind.</summary>
public class CharacterStaticModel : ServerRecord
{
    public string id = "";
    /// <summary>The id of the character this one evolves into; empty when none.</summary>
    public string evolution_target = "";
    /// <summary>Hit points at level 1 and gained per level.</summary>
    public int hit_points;
    public int hit_points_per_level;
}
