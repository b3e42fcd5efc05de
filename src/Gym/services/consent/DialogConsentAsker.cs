using Tarvolin.Core.Screen;
using Platform.UI;
using Tarvolin.Services.Overlay;

namespace Tarvolin.Services.Consent;

/// <summary>
/// The window's consent form: asked once per install, with Accept and Decline, over the splash and every menu.
/// An answer already stored is kept and nothing is asked.
/// </summary>
public sealed class DialogConsentAsker : IConsentAsker
{
    public const string TITLE = "Your data";
    public const string MESSAGE = "We use analytics to improve the game. Do you agree that your play data is collected and processed?";

    private readonly OverlayChoiceDialog _dialog;

    public DialogConsentAsker(UiScreen screen, IScreenLayers layers) => _dialog = new OverlayChoiceDialog(screen, layers, "ConsentDialog");

    public OverlayChoiceDialog Dialog => _dialog;

    public ConsentOutcome? NextUpdate(ConsentStatus stored) =>
        stored is ConsentStatus.Obtained or ConsentStatus.Denied or ConsentStatus.NotRequired ? null : ConsentOutcome.Obtained;

    public void AskForm(Action<ConsentOutcome> answer) =>
        _dialog.Ask("PRIVACY", TITLE, MESSAGE, "Accept", "Decline", yes => answer(yes ? ConsentOutcome.Obtained : ConsentOutcome.Denied));
}
