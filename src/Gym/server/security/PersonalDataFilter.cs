using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Tarvolin.Server;

/// <summary>
/// Makes the copy of a request or reply text that may go to a log or an analytics event: members
/// that carry personal or secret data (session, install secret, store receipt token, social network ids,
/// sign-in tokens, e-mail and names, advertising and device ids, location) are left out at any depth. A text that is not JSON is
/// returned as it is, since it holds no members.
/// </summary>
public static class PersonalDataFilter
{
    private static readonly HashSet<string> _personalMembers = new(StringComparer.OrdinalIgnoreCase)
    {
        "session", "install_secret", "purchaseToken",
        "socialNetworkId", "social_network_data", "social_network_id",
        "email", "mail", "realName",
        "IDFA", "IDFV", "advertising_id", "AdvertisingId", "appsflyer_id", "device", "device_id", "deviceId",
        "country", "city", "region", "latitude", "longitude", "lat", "lon", "location",
    };

    // One path segment: ['quoted name'], [index] or a plain name.
    private static readonly System.Text.RegularExpressions.Regex _pathSegments =
        new(@"\['(?<quoted>[^']*)'\]|\[(?<index>\d+)\]|(?<name>[^.\[\]]+)", System.Text.RegularExpressions.RegexOptions.CultureInvariant);

    // A sign-in token (an account id, a dot, a 64-digit signature) vouches for an account under any member name.
    private static readonly System.Text.RegularExpressions.Regex _signInToken =
        new(@"^[A-Za-z0-9._\-]{1,64}\.[0-9a-f]{64}$", System.Text.RegularExpressions.RegexOptions.CultureInvariant);

    /// <summary>True for a text that is a sign-in token, which is never logged.</summary>
    public static bool IsSignInToken(string? value) => value != null && _signInToken.IsMatch(value);

    /// <summary>True when a member of this name is stripped from logged copies.</summary>
    public static bool IsPersonal(string memberName) =>
        _personalMembers.Contains(memberName) || memberName.StartsWith("geoip_", StringComparison.OrdinalIgnoreCase);

    /// <summary>The text with every personal member removed, compact.</summary>
    public static string Strip(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return text ?? "";
        JToken token;
        try
        {
            token = JToken.Parse(text);
        }
        catch (JsonException)
        {
            return text;
        }
        StripToken(token);
        return token.ToString(Formatting.None);
    }

    /// <summary>
    /// A JSON path such as "player.friends[0].nick" cut before its first personal member, so it
    /// names where a reply went wrong without telling what lies under that member.
    /// </summary>
    public static string StripPath(string? path)
    {
        if (string.IsNullOrEmpty(path))
            return "";
        var kept = new System.Text.StringBuilder();
        foreach (System.Text.RegularExpressions.Match segment in _pathSegments.Matches(path))
        {
            string name = segment.Groups["quoted"].Success ? segment.Groups["quoted"].Value : segment.Groups["name"].Value;
            if (segment.Groups["index"].Success)
            {
                kept.Append('[').Append(segment.Groups["index"].Value).Append(']');
                continue;
            }
            if (IsPersonal(name))
                break;
            if (segment.Groups["quoted"].Success)
                kept.Append("['").Append(name).Append("']");
            else
                kept.Append(kept.Length > 0 ? "." : "").Append(name);
        }
        return kept.ToString();
    }

    /// <summary>Parameter values written as text (the failure report of a call), personal ones left out.</summary>
    public static Dictionary<string, string> StripParameters(IEnumerable<KeyValuePair<string, object?>> parameters)
    {
        var report = new Dictionary<string, string>();
        foreach (var (name, value) in parameters)
        {
            if (!IsPersonal(name) && !(value is string text && IsSignInToken(text)))
                report[name] = value is null ? "" : Strip(Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture));
        }
        return report;
    }

    /// <summary>
    /// Writes <paramref name="token"/> as <see cref="Strip"/> would leave it, without a copy of it: a line written as
    /// it is stripped.
    /// </summary>
    public static void WriteStripped(JsonWriter writer, JToken token)
    {
        switch (token)
        {
            case JObject obj:
                writer.WriteStartObject();
                WriteStrippedMembers(writer, obj);
                writer.WriteEndObject();
                break;
            case JArray array:
                writer.WriteStartArray();
                for (var i = 0; i < array.Count; i++)
                    WriteStripped(writer, array[i]);
                writer.WriteEndArray();
                break;
            default:
                token.WriteTo(writer);
                break;
        }
    }

    /// <summary>The members of <paramref name="obj"/> that <see cref="Strip"/> keeps, written into the object open on <paramref name="writer"/>.</summary>
    public static void WriteStrippedMembers(JsonWriter writer, JObject obj)
    {
        for (var property = obj.First as JProperty; property is not null; property = property.Next as JProperty)
        {
            if (IsStripped(property)) continue;
            writer.WritePropertyName(property.Name);
            WriteStripped(writer, property.Value);
        }
    }

    /// <summary>Whether <see cref="Strip"/> leaves this member out.</summary>
    public static bool IsStripped(JProperty property) =>
        IsPersonal(property.Name) || (property.Value.Type == JTokenType.String && IsSignInToken((string?)property.Value));

    private static void StripToken(JToken token)
    {
        switch (token)
        {
            case JObject obj:
                foreach (var property in obj.Properties().ToList())
                {
                    if (IsStripped(property))
                        property.Remove();
                    else
                        StripToken(property.Value);
                }
                break;
            case JArray array:
                foreach (var item in array)
                    StripToken(item);
                break;
        }
    }
}
