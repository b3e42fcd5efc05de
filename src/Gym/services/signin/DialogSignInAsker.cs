using Tarvolin.Core.Screen;
using Platform.UI;
using Tarvolin.Services.Overlay;

namespace Tarvolin.Services.SignIn;

/// <summary>The window's interactive sign-in: the local games service asks whether to sign in with this install's account.</summary>
public sealed class DialogSignInAsker(UiScreen screen, IScreenLayers layers) : ISignInAsker
{
    public const string TITLE = "Sign in";

    private readonly OverlayChoiceDialog _dialog = new(screen, layers, "SignInDialog");

    public OverlayChoiceDialog Dialog => _dialog;

    public void Ask(string accountName, Action<bool> answer) =>
        _dialog.Ask("LOCAL GAMES", TITLE, "Sign in as " + accountName + " to keep your gym linked to this account?", "Sign in", "Not now", answer);
}
