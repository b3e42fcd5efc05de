using Tarvolin.Core.Util;

namespace Tarvolin.Template.Social;

/// <summary>
/// The player's profile as the clan rules read it, fresh on every read (the create, join and leave
/// replies change it), and the server clock (<see cref="ITimeProvider.Time"/>, seconds since 1970).
/// </summary>
public interface IClanPlayer : ITimeProvider
{
    string IdUser { get; }

    /// <summary>The player's clan; empty, null or "none" when in none.</summary>
    string? ClanId { get; }

    /// <summary>Server time of the last leave.</summary>
    int ClanLeaveDate { get; }

    /// <summary>Server time of the last expulsion.</summary>
    int ClanExpelDate { get; }

    /// <summary>The amount of a resource; 0 for one the profile does not hold.</summary>
    int GetResourceAmount(string resource);
}
