/*
 * Runs the start-up fetch against the fixture's save system and server, then checks whether the
 * start went on, how often the server was asked and which save is kept. A test sets up the local
 * save, the user's data_save_time and the server's answer first, and only then calls Run, which
 * builds a new fetch from the state at that moment. NewSaveSystem after a Save drops what the
 * saving system held in memory, so the local copy has to come from storage.
 */
using Tarvolin.Gym.Save;
using Tarvolin.Server;

namespace Gym.Tests.Gym.Save;

/// <summary>The start-up fetch of the server copy: when it asks, what it keeps, and when it stops the start.</summary>
public sealed class StartupSaveFetchTests : IDisposable
{
    private readonly SaveFixture _fixture = new();
    private readonly UserModel _user = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Both results are read as soon as the fetch's own Run returns, so this works only while the
    /// callbacks come synchronously. Blocked stays null unless the second callback is called.
    /// </summary>
    private (bool Done, int? Blocked) Run()
    {
        var done = false;
        int? blocked = null;
        new StartupSaveFetch(_fixture.System, _fixture.Server, _fixture.Reader, _user).Run(() => done = true, code => blocked = code);
        return (done, blocked);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(400, 0)]
    [InlineData(500, 0)]
    [InlineData(501, 1)]
    public void The_server_is_asked_only_when_its_save_stamp_is_newer_than_the_local_save(int serverStamp, int loads)
    {
        _fixture.System.Save(_fixture.PlayedRoot(500), false);
        _fixture.NewSaveSystem();
        _user.data_save_time = serverStamp;
        _fixture.Server.Body = _fixture.Json.SerializeObject(_fixture.PlayedRoot(serverStamp));

        Assert.True(Run().Done);
        Assert.Equal(loads, _fixture.Server.Loads);
        // The server's stamp shows up in lastSaveModel only after a load. At 500 against 500 it
        // stays null, at 501 it is 501.
        Assert.Equal(loads == 1 ? serverStamp : null, _fixture.System.lastSaveModel?.timestamp);
    }

    [Theory]
    [InlineData("{\"$type\":\"System.Diagnostics.Process, System.Diagnostics.Process\"}")]
    [InlineData("{\"$type\":\"Tarvolin.Gym.Gym.GymGeneralSaveModel, Gym\",\"timestamp\":9")]
    [InlineData("")]
    public void A_server_copy_that_does_not_read_or_names_another_type_is_ignored_and_the_local_save_stands(string body)
    {
        _fixture.System.Save(_fixture.PlayedRoot(500), false);
        _fixture.NewSaveSystem();
        _user.data_save_time = 900;
        _fixture.Server.Body = body;

        Assert.True(Run().Done);
        Assert.Null(_fixture.System.lastSaveModel);
        Assert.Equal(500, _fixture.System.LoadGym().timestamp);
    }

    [Fact]
    public void A_server_failure_stops_the_start_only_when_there_is_no_local_save_to_play()
    {
        // No local save has been written at this point, so a connection error leaves nothing to
        // play.
        _user.data_save_time = 900;
        _fixture.Server.ErrorCode = ErrorCodes.ConnectionError;

        Assert.Equal((false, ErrorCodes.ConnectionError), Run());

        // Still without a local save, yet this code lets the start go on: blocking depends on the
        // error code as well as on the absent save.
        _fixture.Server.ErrorCode = ErrorCodes.ErrorDownloadingGameData;
        Assert.True(Run().Done);

        _fixture.System.Save(_fixture.PlayedRoot(500), false);
        _fixture.NewSaveSystem();
        _fixture.Server.ErrorCode = ErrorCodes.ConnectionError;
        Assert.True(Run().Done);
    }
}
