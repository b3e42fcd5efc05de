/*
 * Checks the FAQ file that ships with the resources and the sequence of service calls the local
 * help provider records. The provider is built from a fixed user, preferences in a temporary
 * folder and a view that only records what it is shown. Its Calls list is the evidence in most
 * tests: it shows the order of install, login, token registration and opening.
 */
using Platform.Storage;
using Tarvolin.Server;
using Tarvolin.Services.HelpDesk;

namespace Gym.Tests.Services.Platform;

/// <summary>The help desk's authored FAQ and what each opening tells the service.</summary>
public sealed class HelpDeskTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "gym-help-" + Guid.NewGuid().ToString("N"));
    private readonly PreferencesStore _preferences;
    private readonly RecordedFaqView _view = new();

    public HelpDeskTests()
    {
        Directory.CreateDirectory(_folder);
        _preferences = new PreferencesStore(Path.Combine(_folder, "prefs.json"));
    }

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, true);
    }

    /// <summary>
    /// The global:: prefix is needed because inside this namespace the plain name Platform would
    /// resolve to Gym.Tests.Services.Platform.
    /// </summary>
    private static FaqCatalogue Authored() =>
        FaqCatalogue.Parse(File.ReadAllText(Path.Combine(global::Platform.Resources.ResourceFolder.Locate(), FaqCatalogue.FILE)));

    /// <summary>
    /// Authored is passed as a method, so the provider decides when the file is read and parsed.
    /// </summary>
    private LocalHelpProvider Provider() => new(new UserModel { id_user = "u7" }, new HelpshiftSettings(), _preferences, Authored, _view);

    [Fact]
    public void The_authored_faq_has_sections_with_answered_questions()
    {
        var catalogue = Authored();

        Assert.NotEmpty(catalogue.sections);
        Assert.All(catalogue.sections.SelectMany(s => s.faqs), entry => Assert.False(string.IsNullOrWhiteSpace(entry.question + entry.answer)));
        Assert.Equal(["progress"], catalogue.Select("progress").Select(s => s.id));
    }

    [Fact]
    public void Making_the_provider_installs_the_service_and_logs_the_player_in_before_any_opening()
    {
        Assert.Equal(["install", "login:u7"], Provider().Calls);
        Assert.False(_view.IsOpen);
    }

    [Fact]
    public void Every_opening_installs_and_logs_in_again_and_registers_a_stored_token_only()
    {
        var provider = Provider();
        // Making the provider has already recorded an install and a login; clearing them leaves
        // only the calls caused by the openings.
        provider.Calls.Clear();
        new HelpshiftSystem(provider).ShowFAQS();
        // The token is stored between the two openings, so registerPushToken may appear in the
        // second sequence only.
        _preferences.SetString(LocalHelpProvider.LAST_TOKEN_KEY, "push-1");
        provider.ShowFAQS("purchases");

        Assert.Equal(["install", "login:u7", "showFAQs:", "install", "login:u7", "registerPushToken", "showFAQs:purchases"], provider.Calls);
        Assert.True(_view.IsOpen);
        Assert.Equal(["purchases"], _view.Shown.Select(s => s.id));
    }

    [Fact]
    public void A_damaged_faq_shows_an_empty_desk_instead_of_failing()
    {
        // Text that is not valid JSON must give a catalogue without sections, not an exception.
        Assert.Empty(FaqCatalogue.Parse("{ not json").sections);
    }
}
