using Tarvolin.Core.Data;

namespace Tarvolin.Template;

/// <summary>The definition of an arena: the trophies it takes to reach it.</summary>
public class ArenaStaticModel : ServerRecord
{
    public string id = "";
    public int trophies;
}
