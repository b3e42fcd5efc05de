using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Tarvolin.Server;

/// <summary>
/// One exchange as a debug page lists it. Setting <see cref="response"/> keeps the text and, when it is a JSON object,
/// copies its "result" and "errorCode"; a text that is not one is logged and leaves both codes as they were.
/// </summary>
public sealed class ServerCallDebugEntry
{
    /// <summary>What a code holds until a reply gives it.</summary>
    public const int NO_CODE = -99;

    private string _response = "";

    public string url = "";
    public string route = "";
    public float time;
    public string call = "";
    public int response_code = NO_CODE;
    public int errorCode = NO_CODE;
    public int resultCode = NO_CODE;

    public string response
    {
        get => _response;
        set
        {
            _response = value ?? "";
            try
            {
                if (JToken.Parse(_response) is not JObject reply)
                    throw new JsonReaderException("not an object");
                if (reply["result"] is { Type: JTokenType.Integer } result)
                    resultCode = (int)result;
                if (reply["errorCode"] is { Type: JTokenType.Integer } code)
                    errorCode = (int)code;
            }
            catch (JsonReaderException exception)
            {
                Debug.LogError("#Server# The reply of " + route + " is not a JSON object: " + exception.Message);
            }
        }
    }
}
