using R3;
using Tarvolin.Core.Data;

namespace Tarvolin.Template;

/// <summary>
/// The player's friends as the server sends them, keyed by nick. A reply that carries "friends" puts a
/// new model in place of this one (see the dynamic model), so the list is never merged with an older one.
/// </summary>
public class FriendModel : ServerRecord
{
    public Dictionary<string, Friend> friends = new();
    public int last_refresh;

    private readonly ReactiveProperty<int> count = new(0);

    public int friendsCount
    {
        get => count.Value;
        set => count.Value = value;
    }

    /// <summary>The friend of that nick, or null.</summary>
    public Friend? GetFriendByNick(string nick) => nick != null && friends.TryGetValue(nick, out Friend? friend) ? friend : null;
}
