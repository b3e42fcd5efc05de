/*
 * Posts unreadable form bodies to the register address and expects the game's normal error reply
 * rather than a bare HTTP failure. Each case supplies a function that builds its body, and the
 * test starts a fresh server for it.
 */
using GameServer.Protocol;
using GameServer.Tests.Support;
using Newtonsoft.Json.Linq;

namespace GameServer.Tests;

public class MalformedRequestTests
{
    /// <summary>
    /// Functions rather than finished bodies, because an HttpContent is disposable and the large
    /// ones are then built only when their case runs.
    /// </summary>
    public static TheoryData<string, Func<HttpContent>> BrokenForms => new()
    {
        { "too many form values", () => new FormUrlEncodedContent(Enumerable.Range(0, 1100).Select(i => new KeyValuePair<string, string>("k" + i, "v"))) },
        { "a form value over the length limit", () => new FormUrlEncodedContent(new Dictionary<string, string> { ["data"] = new string('x', 5 * 1024 * 1024) }) },
        { "a multipart body without a boundary", () => Raw("multipart/form-data", "--x\r\nbroken") },
        { "a multipart body that never ends", () => Raw("multipart/form-data; boundary=x", "--x\r\nContent-Disposition: form-data; name=\"data\"\r\n\r\nabc") },
    };

    [Theory]
    [MemberData(nameof(BrokenForms))]
    public async Task A_form_that_cannot_be_read_is_answered_with_bad_parameters(string _, Func<HttpContent> body)
    {
        using var fixture = new ServerFixture();
        using var http = new HttpClient();
        var response = await http.PostAsync(fixture.BaseAddress + "index.php/User/Register", body());

        // The HTTP status stays 200; the failure is told only by result and errorCode in the JSON.
        Assert.Equal(200, (int)response.StatusCode);
        JObject reply = JObject.Parse(await response.Content.ReadAsStringAsync());
        Assert.Equal(Replies.RESULT_CALL_ERROR, (int)reply["result"]!);
        Assert.Equal(ServerErrorCodes.BAD_PARAMETERS, (int)reply["errorCode"]!);
    }

    /// <summary>
    /// StringContent sets a text/plain type of its own, so that is removed first, and the wanted
    /// one is added without validation to reach the server exactly as written.
    /// </summary>
    private static HttpContent Raw(string contentType, string text)
    {
        var content = new StringContent(text);
        content.Headers.Remove("Content-Type");
        content.Headers.TryAddWithoutValidation("Content-Type", contentType);
        return content;
    }
}
