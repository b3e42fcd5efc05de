#if DEBUG
using System.Numerics;
using GymApp.Startup;
using Microsoft.Extensions.DependencyInjection;
using Platform.Hosting;
using Tarvolin.DevTools.Composition;
using Tarvolin.DevTools.Editor;
using Tarvolin.DevTools.Editor.Pages;
using Tarvolin.Server;
using Window.Tests.Support;

namespace Window.Tests.Dev;

/// <summary>
/// The debug editor on the real game, headless, against the embedded server: the echo page's round trip and the
/// player page's restarts as a new user and back.
/// </summary>
public class DebugEditorFlowTests
{
    private const int MAX_FRAMES = 6000;

    private static GameStartupStage Start(HeadlessHost host, string page)
    {
        var stage = new GameStartupStage(bootstrap => DevToolsComposition.Register(bootstrap, bootstrap.Host, false, page));
        stage.Begin(host);
        Assert.True(Run(host, stage, () => stage.IsComplete), "start-up did not complete: " + stage.Failure);
        Assert.Null(stage.Failure);
        host.Step();
        host.Step();
        return stage;
    }

    private static bool Run(HeadlessHost host, GameStartupStage stage, Func<bool> until, float step = 1f / 60f)
    {
        for (var frame = 0; frame < MAX_FRAMES && !until(); frame++)
        {
            host.Step(step);
            stage.AwaitOutsideWork();
        }
        return until();
    }

    private static T GameService<T>(HeadlessHost host) where T : notnull =>
        host.Scenes.GetSceneByName("Game")!.Services!.GetRequiredService<T>();

    private static void Click(HeadlessHost host, GameEditor editor, string caption)
    {
        Vector2? at = null;
        foreach (var command in editor.OverlayCommands)
            if (command.Runs is { Count: > 0 } runs && runs[0].Text == caption) at = command.Rect.Center;
        Assert.True(at.HasValue, "the editor shows no '" + caption + "'");
        host.SetPointer(at!.Value, pressed: true);
        host.Step();
        host.SetPointer(at.Value, released: true);
        host.Step();
    }

    [Fact]
    public void The_echo_page_shows_the_round_trip_and_a_failure_once_the_server_is_gone()
    {
        using var folder = new TempFolder();
        using var host = new HeadlessHost(new HostOptions { DataDirectory = folder.Path });
        var stage = Start(host, "CoreServer");
        var editor = GameService<GameEditorLocator>(host).instance!;
        var page = GameService<CoreServerGameEditorMenu>(host);
        Assert.True(editor.isShown);
        Assert.Equal(CoreServerGameEditorMenu.NOT_SENT, page.EchoText);

        Click(host, editor, "Echo");
        Assert.Equal(CoreServerGameEditorMenu.SENT, page.EchoText);
        Assert.True(Run(host, stage, () => page.EchoText != CoreServerGameEditorMenu.SENT));
        Assert.Equal(CoreServerGameEditorMenu.SUCCESS, page.EchoText);

        stage.Server!.Stop();
        Click(host, editor, "Echo");
        Assert.True(Run(host, stage, () => page.EchoText != CoreServerGameEditorMenu.SENT, step: 0.25f));
        Assert.Equal(CoreServerGameEditorMenu.FAIL, page.EchoText);
        host.Shutdown();
    }

    [Fact]
    public void Register_and_relogin_restart_against_the_embedded_server()
    {
        using var folder = new TempFolder();
        using var host = new HeadlessHost(new HostOptions { DataDirectory = folder.Path });
        var stage = Start(host, "Player");
        // The restart builds the scenes anew: the user is read from the game's scene of the moment.
        string UserId() => host.Scenes.GetSceneByName("Game")?.Services?.GetService<UserModel>()?.id_user ?? "";
        var first = UserId();
        Assert.False(string.IsNullOrEmpty(first));

        // A bare id that this install never held is refused; nothing restarts.
        var page = GameService<PlayerInfoGameEditorMenu>(host);
        page.NewLocalUserId = "not-mine";
        page.Relogin();
        Assert.Equal(AccountSwitch.UNKNOWN_ACCOUNT, page.Refusal);

        page.Register();
        Assert.True(page.ConfirmingRegister);
        Assert.Equal(first, UserId());
        page.ConfirmRegister();
        Assert.True(Run(host, stage, () => UserId() is { Length: > 0 } id && id != first), "no new user after Register: " + UserId());
        var second = UserId();
        Assert.False(string.IsNullOrEmpty(second));

        Assert.True(Run(host, stage, () => host.Scenes.GetSceneByName("Game")?.Services?.GetService<GameEditorLocator>()?.instance is { } e
            && e.CurrentMenuName == "Player"));
        page = GameService<PlayerInfoGameEditorMenu>(host);
        page.NewLocalUserId = first;
        page.Relogin();
        Assert.Equal("", page.Refusal);
        Assert.True(Run(host, stage, () => UserId() == first), "not back to the first user: " + UserId());
        host.Shutdown();
    }
}
#endif
