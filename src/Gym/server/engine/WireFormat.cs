using Tarvolin.Core.Json;

namespace Tarvolin.Server;

/// <summary>
/// The request on the wire: one URL-encoded form with "data" (the parameters as one JSON object in
/// insertion order) and "data2" (the signature of the exact "data" text), posted to
/// serverURL + command with one leading "/" removed.
/// </summary>
public static class WireFormat
{
    public const string DATA_FIELD = "data";
    public const string SIGNATURE_FIELD = "data2";

    public static string BuildData(IJsonSystem json, CallBase call) => json.SerializeObject(call.callParameters);

    public static string BuildAddress(CoreServerSettings settings, string command) =>
        settings.serverURL + (command.StartsWith('/') ? command[1..] : command);

    public static IReadOnlyList<KeyValuePair<string, string>> BuildFields(string data, string signature) =>
    [
        new(DATA_FIELD, data),
        new(SIGNATURE_FIELD, signature),
    ];
}
