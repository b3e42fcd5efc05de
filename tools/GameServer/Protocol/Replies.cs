using Newtonsoft.Json.Linq;

namespace GameServer.Protocol;

/// <summary>Builders of the reply objects every command answers with.</summary>
public static class Replies
{
    public const int RESULT_OK = 1;
    public const int RESULT_CALL_ERROR = 2;

    public static JObject Ok() => new() { ["result"] = RESULT_OK };

    public static JObject Error(int errorCode) => new() { ["result"] = RESULT_CALL_ERROR, ["errorCode"] = errorCode };
}
