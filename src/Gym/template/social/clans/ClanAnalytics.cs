using System.Globalization;
using Tarvolin.Core.Analytics;

namespace Tarvolin.Template.Social;

/// <summary>
/// The clan operations' analytics: design events under "Clan"/"Operations", the creation cost as a
/// resource event, and error events whose message ends in the error's name (or its digits when the
/// clan codes do not name it).
/// </summary>
public sealed class ClanAnalytics
{
    public const string CREATION = "CLAN_CREATION";
    public const string FIND = "CLAN_FIND";
    public const string FIND_SUGGESTIONS = "CLAN_FIND_SUGGESTIONS";
    public const string GET_INFO = "CLAN_GET_INFO";
    public const string JOIN = "CLAN_JOIN";
    public const string LEAVE = "CLAN_LEAVE";
    public const string KICK_PLAYER = "CLAN_KICK_PLAYER";
    public const string UPDATE_DETAILS = "CLAN_UPDATE_DETAILS";
    public const string FAILED = "_FAILED";

    private static readonly string[] CATEGORIES = ["Clan", "Operations"];

    private static readonly Dictionary<string, string> FAILURE_TEXTS = new()
    {
        [CREATION] = "Failed to create clan with error ",
        [FIND] = "Failed to find clan with error ",
        [FIND_SUGGESTIONS] = "Failed to find clan suggestions with error ",
        [GET_INFO] = "Failed to get info of a clan with error ",
        [JOIN] = "Failed to join a clan with error ",
        [LEAVE] = "Failed to leave a clan with error ",
        [KICK_PLAYER] = "Failed to kick player from a clan with error ",
        [UPDATE_DETAILS] = "Failed to update clan details with error ",
    };

    private readonly IAnalyticsProvider _analyticsProvider;

    public ClanAnalytics(IAnalyticsProvider analyticsProvider) => _analyticsProvider = analyticsProvider;

    public void Succeeded(string operation, Dictionary<string, string>? parameters = null) =>
        _analyticsProvider.SendEvent(new DesignEvent(operation, parameters, CATEGORIES));

    public void CreationCost(string resource, int amount) =>
        _analyticsProvider.SendEvent(new ResourceEvent(ResourceEvent.EType.Substraction, "Clan Operations", "Creation", amount, resource));

    public void Failed(string operation, int code) =>
        _analyticsProvider.SendEvent(new ErrorEvent(operation + FAILED, SeverityOf(operation, code), FAILURE_TEXTS[operation] + ErrorName(code)));

    /// <summary>The enumeration's name of a code, or its decimal digits.</summary>
    public static string ErrorName(int code) =>
        Enum.IsDefined(typeof(EClanOperationError), code) ? ((EClanOperationError)code).ToString() : code.ToString(CultureInfo.InvariantCulture);

    // Refusals the player can cause are expected, so creation and join report them below an error.
    private static ErrorEvent.ESeverity SeverityOf(string operation, int code)
    {
        bool playerCaused = code is >= 1701 and <= 1706 or 1708;
        return operation switch
        {
            CREATION when playerCaused => ErrorEvent.ESeverity.Debug,
            JOIN when playerCaused => ErrorEvent.ESeverity.Warning,
            KICK_PLAYER when code == (int)EClanOperationError.NotEnoughPermissions => ErrorEvent.ESeverity.Warning,
            _ => ErrorEvent.ESeverity.Error,
        };
    }
}
