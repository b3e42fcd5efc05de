namespace Tarvolin.Gym.Elites;

/// <summary>
/// Which cup stands on which trophy place: the gold cups first, their sizes going big, mid, small and round again,
/// then the silver and the bronze ones, all big; cups beyond the places are not shown.
/// </summary>
public static class EliteTrophyPlan
{
    public const string GOLD = "gold";
    public const string SILVER = "silver";
    public const string BRONZE = "bronze";

    public readonly record struct Cup(int Place, string Type, string Size);

    public static string GetTrophySize(int i) => i switch { 0 => "_big", 1 => "_mid", _ => "_small" };

    public static List<Cup> Plan(int goldAmount, int silverAmount, int bronzeAmount, int places)
    {
        var cups = new List<Cup>();
        var size = 0;
        for (var place = 0; place < places; place++)
        {
            if (goldAmount > 0)
            {
                goldAmount--;
                cups.Add(new Cup(place, GOLD, GetTrophySize(size)));
                size = (size + 1) % 3;
            }
            else if (silverAmount > 0)
            {
                silverAmount--;
                cups.Add(new Cup(place, SILVER, GetTrophySize(0)));
            }
            else if (bronzeAmount > 0)
            {
                bronzeAmount--;
                cups.Add(new Cup(place, BRONZE, GetTrophySize(0)));
            }
            else break;
        }
        return cups;
    }
}
