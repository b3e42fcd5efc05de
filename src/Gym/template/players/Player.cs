namespace Tarvolin.Template;

/// <summary>
/// The live model of a player: its server record and the characters it owns, which the player
/// warehouse links by id once they are registered.
/// </summary>
public class Player
{
    public Player()
    {
    }

    public Player(PlayerDynamicModel data) => Init(data);

    public PlayerDynamicModel? Data { get; private set; }

    public List<Character> OwnedCharacters { get; } = new();

    public virtual void Init(PlayerDynamicModel data) => Data = data;
}
