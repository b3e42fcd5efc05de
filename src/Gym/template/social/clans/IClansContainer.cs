namespace Tarvolin.Template.Social;

/// <summary>
/// What a dynamic game-data model offers when it holds clan rows. A model that keeps them updates
/// existing rows in place, since a registered clan keeps the row it was first associated with.
/// </summary>
public interface IClansContainer
{
    Dictionary<string, ClanDynamicModel> clans { get; }

    /// <summary>The ids of the held clans, in any order.</summary>
    IEnumerable<string> Clans { get; }

    ClanDynamicModel? GetClan(string id);
}
