using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Tarvolin.Server;

/// <summary>Whether a successful reply carries the members its call cannot do without.</summary>
public static class ReplyCompleteness
{
    /// <summary>
    /// The first of <paramref name="required"/> that a reply with result 1 lacks (absent or null); null when
    /// nothing is required, the reply is not a success, or every member is there. Text that does not read as
    /// an object is left to the normal reading, which reports it.
    /// </summary>
    public static string? MissingMember(string reply, IReadOnlyList<string> required)
    {
        if (required.Count == 0) return null;
        JObject parsed;
        try
        {
            parsed = JObject.Parse(reply);
        }
        catch (JsonException)
        {
            return null;
        }
        // Read as leniently as the reply is filled onto the call ("1" and 1.0 are a success there too).
        if (ResultOf(parsed["result"]) != (long)CallBase.eResult.RESULT_OK)
            return null;
        foreach (string member in required)
            if (parsed[member] is null or { Type: JTokenType.Null }) return member;
        return null;
    }

    private static long? ResultOf(JToken? token)
    {
        try
        {
            return token is JValue value ? (long?)value : null;
        }
        catch (Exception e) when (e is FormatException or InvalidCastException or OverflowException or ArgumentException)
        {
            return null;
        }
    }
}
