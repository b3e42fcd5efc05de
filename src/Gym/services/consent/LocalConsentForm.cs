/*
 * Keeps the consent status in memory and mirrors settled answers to a small JSON file, which the
 * constructor reads back. A caller first requests the update, which may set the status to
 * Required, and then asks for the form, which shows only in that state. The asker decides both the
 * update's outcome and the form's answer.
 */
using Newtonsoft.Json.Linq;
using Platform.Diagnostics;
using Platform.Storage;

namespace Tarvolin.Services.Consent;

/// <summary>
/// The desktop stand-in of the consent-form service. Its status lives in its own store, "consent/status.json" of
/// the data folder, so an answer given once stands on later runs; an unreadable store counts as no answer (logged).
/// </summary>
public sealed class LocalConsentForm : IConsentForm
{
    public const string FILE = "consent/status.json";
    public const string FORM_ERROR = "the consent form could not be loaded";
    public const string UPDATE_ERROR = "the consent information could not be updated";

    private readonly IConsentAsker _asker;
    private readonly string _path;
    /// <summary>
    /// Outcome of the latest update in this run; null before the first one or when the asker kept
    /// the stored answer, and then no form is shown.
    /// </summary>
    private ConsentOutcome? _pending;

    public LocalConsentForm(IConsentAsker asker, string dataFolder)
    {
        _asker = asker;
        _path = Path.Combine(dataFolder, FILE);
        Status = Read();
    }

    public ConsentStatus Status { get; private set; }

    public void RequestInfoUpdate(Action onUpdated, Action<string> onError)
    {
        var outcome = _asker.NextUpdate(Status);
        _pending = outcome;
        switch (outcome)
        {
            // The asker keeps what is stored, so neither the status nor the file changes.
            case null:
                onUpdated();
                return;
            case ConsentOutcome.UpdateError:
                onError(UPDATE_ERROR);
                return;
            case ConsentOutcome.NotRequired:
                Store(ConsentStatus.NotRequired);
                break;
            // Obtained, Denied and FormError all land here, since each means a form must be shown
            // first. Required stays in memory only, so the file keeps its earlier content until
            // the form is answered.
            default:
                Status = ConsentStatus.Required;
                break;
        }
        onUpdated();
    }

    public void LoadAndShowIfRequired(Action<string?> onDismissed)
    {
        if (Status != ConsentStatus.Required || _pending is null)
        {
            onDismissed(null);
            return;
        }
        _asker.AskForm(answer =>
        {
            // Stored before onDismissed runs, so the callback already sees the new status. A
            // FormError stores nothing and leaves Required, so another call can ask again.
            if (answer == ConsentOutcome.Obtained) Store(ConsentStatus.Obtained);
            else if (answer == ConsentOutcome.Denied) Store(ConsentStatus.Denied);
            onDismissed(answer is ConsentOutcome.Obtained or ConsentOutcome.Denied ? null : FORM_ERROR);
        });
    }

    private void Store(ConsentStatus status)
    {
        // Set before the write, so the answer holds for this run even when storing it fails; the
        // next start then reads whatever the file holds.
        Status = status;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
            if (!AtomicFile.WriteAllText(_path, new JObject { ["status"] = status.ToString() }.ToString()))
                EngineLog.LogWarning("#Consent# The consent status could not be stored.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            EngineLog.LogWarning("#Consent# The consent status could not be stored: " + exception.Message);
        }
    }

    private ConsentStatus Read()
    {
        try
        {
            if (!File.Exists(_path)) return ConsentStatus.Unknown;
            var text = (string?)JObject.Parse(File.ReadAllText(_path))["status"];
            // TryParse also accepts numbers as text: "7" parses but names no status, and IsDefined
            // rejects it. A missing "status" gives null, which fails to parse.
            if (Enum.TryParse<ConsentStatus>(text, out var status) && Enum.IsDefined(status)) return status;
            EngineLog.LogWarning("#Consent# The stored consent status is not one the service knows; asking again.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or Newtonsoft.Json.JsonException)
        {
            EngineLog.LogWarning("#Consent# The stored consent status is unreadable; asking again: " + exception.Message);
        }
        return ConsentStatus.Unknown;
    }
}
