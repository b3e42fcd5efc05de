using Tarvolin.Core.Data;

namespace Tarvolin.Template;

/// <summary>One row of a ranking: the user, their nick and their score.</summary>
public class RankingItemModel : IModel
{
    public string id_user = "";
    public string nick = "";
    public int ranking_score;

    public string Id
    {
        get => id_user;
        set => id_user = value;
    }
}
