namespace Tarvolin.Template.Social;

/// <summary>One fight against another player as the server describes it; fields named as in JSON.</summary>
public class CombatLogEntryDynamicModel
{
    public string id = "";
    public int time;
    public string opponentId = "";
    public string opponentNick = "";
    public int opponentElo;
    public int opponentLevel;
    public string opponentClanId = "";
    public string opponentClanName = "";
    public Dictionary<string, string> opponentClanVisuals = new();

    /// <summary>Where the fight took place, matched exactly by the context filter.</summary>
    public string context = "";

    public bool isVictory;
    public int eloDelta;
    public Dictionary<string, int> resourceDeltas = new();
    public Dictionary<string, int> itemDeltas = new();

    /// <summary>The player was attacked; otherwise he attacked.</summary>
    public bool isDefense;

    public bool isRevenge;
    public bool isRevengeAvailable;
}
