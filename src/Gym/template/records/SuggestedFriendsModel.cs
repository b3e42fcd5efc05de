using R3;
using Tarvolin.Core.Data;

namespace Tarvolin.Template;

/// <summary>The friends the server suggests to the player, keyed by nick; replaced whole like <see cref="FriendModel"/>.</summary>
public class SuggestedFriendsModel : ServerRecord
{
    public Dictionary<string, Friend> friends = new();
    public int last_refresh;

    private readonly ReactiveProperty<int> count = new(0);

    public int friendsCount
    {
        get => count.Value;
        set => count.Value = value;
    }
}
