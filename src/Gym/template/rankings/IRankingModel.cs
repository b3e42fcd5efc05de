namespace Tarvolin.Template;

/// <summary>One ranking: its rows in the server's order, and the user's place in it.</summary>
public interface IRankingModel
{
    int GetRankingCount();

    /// <summary>The row at a 0-based index below <see cref="GetRankingCount"/>.</summary>
    RankingItemModel GetRankingItem(int index);

    int position { get; set; }
}
