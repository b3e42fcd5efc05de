/*
 * Runs the local consent form against queued answers and checks the status it ends with, the error
 * it reports and whether the consent gate allows collection. Every run follows the same order: the
 * info update first, then the form from the update's success callback. A temporary folder carries
 * the status from one form instance to the next, which stands for a later run of the game.
 */
using Tarvolin.Services.Consent;

namespace Gym.Tests.Services.Platform;

/// <summary>The headless consent service's queued outcomes, and its status kept between runs.</summary>
public sealed class ConsentFormTests : IDisposable
{
    /// <summary>
    /// The random name keeps tests from reading a status that another one stored.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "gym-consent-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, true);
    }

    [Theory]
    [InlineData(ConsentOutcome.Obtained, ConsentStatus.Obtained, null)]
    [InlineData(ConsentOutcome.Denied, ConsentStatus.Denied, null)]
    [InlineData(ConsentOutcome.NotRequired, ConsentStatus.NotRequired, null)]
    [InlineData(ConsentOutcome.UpdateError, ConsentStatus.Unknown, LocalConsentForm.UPDATE_ERROR)]
    [InlineData(ConsentOutcome.FormError, ConsentStatus.Required, LocalConsentForm.FORM_ERROR)]
    public void Each_outcome_leaves_its_status_and_the_start_always_goes_on(ConsentOutcome outcome, ConsentStatus status, string? error)
    {
        var asker = new QueuedConsentAsker();
        asker.Enqueue(outcome);
        var form = new LocalConsentForm(asker, _folder);
        string? reported = null;
        bool ended = false;

        // Both the form's end and the update's error callback write the same variables, so either
        // route counts as going on.
        form.RequestInfoUpdate(() => form.LoadAndShowIfRequired(e => { reported = e; ended = true; }), e => { reported = e; ended = true; });

        Assert.True(ended);
        Assert.Equal((status, error), (form.Status, reported));
        // Obtained and NotRequired open the gate; Denied, Unknown and Required keep it shut.
        Assert.Equal(status is ConsentStatus.Obtained or ConsentStatus.NotRequired, new ConsentGate(form).AllowsCollection);
    }

    [Fact]
    public void An_answer_stands_on_later_runs_without_asking_again()
    {
        var asker = new QueuedConsentAsker();
        asker.Enqueue(ConsentOutcome.Denied);
        var first = new LocalConsentForm(asker, _folder);
        first.RequestInfoUpdate(() => first.LoadAndShowIfRequired(_ => { }), _ => { });

        // This asker has nothing queued, so Denied can only come from the status the first form
        // left in the folder.
        var second = new LocalConsentForm(new QueuedConsentAsker(), _folder);
        second.RequestInfoUpdate(() => second.LoadAndShowIfRequired(_ => { }), _ => { });

        Assert.Equal(ConsentStatus.Denied, second.Status);
    }
}
