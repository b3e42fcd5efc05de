namespace Tarvolin.Core.Data;

/// <summary>The definition of a timed chest: the gacha it draws from and how long it takes to open.</summary>
public class ChestStaticModel : ServerRecord
{
    public string id = "";
    public string gacha = "";
    /// <summary>Seconds.</summary>
    public int time_to_open;
    public string icon = "";
    public string name = "";
}
