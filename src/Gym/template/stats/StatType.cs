using Tarvolin.Lang;

namespace Tarvolin.RPG.Stats;

/// <summary>The kinds of stat; static data names them by text.</summary>
public sealed class StatType : EnumBaseType
{
    public static readonly StatType NONE = new("NONE");
    public static readonly StatType HP = new("HP");
    public static readonly StatType MAX_HP = new("MAX_HP");

    public StatType(string name) : base(name)
    {
    }

    public override EnumBaseType GetDefaultValue() => NONE;
}
