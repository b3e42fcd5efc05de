using Tarvolin.Core.Data;

namespace Tarvolin.Template;

/// <summary>The definition of an arena: the elo band it covers (min inclusive, max exclusive) and the gacha won in it.</summary>
public class ArenaStaticModel : ServerRecord
{
    public string id = "";
    public int trophies;
    public int min_elo;
    public int max_elo;
    public string gacha_on_win = "";
}
