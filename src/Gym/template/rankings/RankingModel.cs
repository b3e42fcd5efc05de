using Tarvolin.Core.Data;

namespace Tarvolin.Template;

/// <summary>One row of a ranking: who, with how many points, at which place.</summary>
public class RankingModel : ServerRecord
{
    public string id_user = "";
    public string nick = "";
    public long score;
    public int position;
}
