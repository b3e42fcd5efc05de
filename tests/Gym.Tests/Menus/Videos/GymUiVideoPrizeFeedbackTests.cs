using Gym.Tests.Support;
using Gym.Tests.UI.Shell;
using Platform.Resources;
using Tarvolin.Core.Kernel;
using Tarvolin.Menus.Videos;

namespace Gym.Tests.Menus.Videos;

/// <summary>A video gem prize the server refuses is told to the player in the player's own language.</summary>
[Collection(EngineLogCollection.NAME)]
public sealed class GymUiVideoPrizeFeedbackTests : IDisposable
{
    private readonly LogCapture _log = new();
    private readonly ShellFixture _shell = new();

    public void Dispose()
    {
        _shell.Dispose();
        _log.Dispose();
    }

    [Fact]
    public void The_refusal_shows_an_error_whose_text_every_language_holds()
    {
        new GymUiVideoPrizeFeedback(_shell.UiSystem).ShowRefused();
        _shell.Run(0.3f);
        // Without a text table the popup shows its key.
        var key = _shell.UiSystem.labelPopup!.DescriptionText;
        var table = LocalizationSheets.Load(new ResourceFolder(ResourceFolder.Locate()));

        Assert.True(_shell.UiSystem.labelPopup.IsVisible);
        foreach (var language in new[] { "EN", "ES" })
        {
            Assert.True(table.SetLanguage(language));
            table.FallbackLanguage = language;
            Assert.True(table.TryGet(key, "UI", out _), language + " has no text for " + key);
        }
    }
}
