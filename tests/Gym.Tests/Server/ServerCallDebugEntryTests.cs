/*
 * Checks how a debug record of one server exchange derives its two codes, and where such records
 * are kept. Assigning the response text sets the codes, so the tests assign it and read them back.
 * The last test shows two container lookups sharing one list.
 */
using Gym.Tests.Server.Support;
using Gym.Tests.Support;
using Platform.Diagnostics;
using Tarvolin.Server;

namespace Gym.Tests.Server;

[Collection(EngineLogCollection.NAME)]
public sealed class ServerCallDebugEntryTests
{
    /// <summary>
    /// A missing errorCode leaves just that code at -99; an array is valid JSON but no object, so
    /// both stay there.
    /// </summary>
    [Theory]
    [InlineData("""{"result":2,"errorCode":201}""", 2, 201)]
    [InlineData("""{"result":1}""", 1, -99)]
    [InlineData("<html>Bad gateway</html>", -99, -99)]
    [InlineData("[1,2]", -99, -99)]
    public void A_response_copies_the_codes_of_a_json_object_and_leaves_them_otherwise(string response, int result, int error)
    {
        var entry = new ServerCallDebugEntry { route = "User/Login", response = response };

        Assert.Equal(response, entry.response);
        Assert.Equal((result, error), (entry.resultCode, entry.errorCode));
    }

    [Fact]
    public void A_text_that_is_not_json_is_logged_and_keeps_the_codes_of_the_earlier_reply()
    {
        // These codes are set before the capture opens, so the error found below comes from
        // assigning "timeout".
        var entry = new ServerCallDebugEntry { route = "User/Login", response = """{"result":2,"errorCode":100}""" };
        using var log = new LogCapture();
        entry.response = "timeout";

        Assert.Equal((2, 100), (entry.resultCode, entry.errorCode));
        DebugBuild.AssertLogged(log.Messages(LogLevel.Error), message => message.Contains("User/Login"));
    }

    [Fact]
    public void The_server_connection_holds_one_list_of_exchanges_for_a_debug_page()
    {
        using var rig = new ServerRig();
        var model = rig.Get<ServerCallDebugModel>();
        model.calls.Add(new ServerCallDebugEntry());

        Assert.Same(model, rig.Get<ServerCallDebugModel>());
        model.Clear();
        Assert.Empty(rig.Get<ServerCallDebugModel>().calls);
    }
}
