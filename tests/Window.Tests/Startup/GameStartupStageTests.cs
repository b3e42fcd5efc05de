using GymApp.Startup;
using Tarvolin.Server;
using Window.Tests.Support;

namespace Window.Tests.Startup;

/// <summary>
/// The application's own start, headless: the embedded game server, the kernel's authored boot
/// behind the splash, the login or registration, and the "Game" scene at the end.
/// </summary>
public class GameStartupStageTests
{
    [Fact]
    public void A_first_start_registers_and_a_second_start_in_the_same_data_folder_logs_in_with_the_stored_account()
    {
        using var folder = new TempFolder();

        var first = HeadlessStart.Run(folder.Path);
        var second = HeadlessStart.Run(folder.Path);

        Assert.Null(first.Failure);
        Assert.Contains(nameof(CallUserRegister), first.Calls);
        Assert.DoesNotContain(nameof(CallUserLogin), first.Calls);
        Assert.Equal("Game", first.ActiveScene);
        // The bundle the server named reached the game: checked clean, and the new gym drawn from it.
        Assert.Equal(0, first.GameDataProblems);
        Assert.True(first.GymShowsItsFirstZone);
        Assert.False(string.IsNullOrEmpty(first.UserId));
        Assert.True(first.SplashShowsUserId);
        Assert.True(File.Exists(Path.Combine(folder.Path, GameStartupStage.SERVER_DATABASE)));

        // The same server database and preferences: the stored id and secret log the same user in.
        Assert.Null(second.Failure);
        Assert.Contains(nameof(CallUserLogin), second.Calls);
        Assert.DoesNotContain(nameof(CallUserRegister), second.Calls);
        Assert.Equal("Game", second.ActiveScene);
        Assert.Equal(first.UserId, second.UserId);
    }

    [Fact]
    public void A_login_that_fails_ends_the_headless_start_with_exit_code_1_and_says_why()
    {
        using var folder = new TempFolder();
        using var content = new TempFolder();
        CopyContent(content.Path);
        // A configured server where nothing listens: no embedded server starts and every try fails.
        var settings = Path.Combine(content.Path, CoreServerSettingsLoader.SETTINGS_FILE);
        File.WriteAllText(settings, File.ReadAllText(settings).Replace("\"serverURL\": \"\"", "\"serverURL\": \"http://127.0.0.1:9/\""));
        var stage = new GameStartupStage();

        var exitCode = new AppRunner(new AppOptions { Headless = true, DataDirectory = folder.Path, ContentDirectory = content.Path }, () => stage).Run();

        Assert.Equal(AppRunner.EXIT_FAILED, exitCode);
        Assert.Null(stage.Server);
        Assert.StartsWith("the login failed: result ", stage.Failure);
        Assert.EndsWith("error code 4 (ConnectionError)", stage.Failure);
    }

    internal static void CopyContent(string target)
    {
        var source = global::Platform.Resources.ResourceFolder.Locate();
        foreach (var file in Directory.GetFiles(source, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(target, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }
}
