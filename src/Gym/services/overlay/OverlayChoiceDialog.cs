using Tarvolin.Core.Screen;
using System.Numerics;
using Platform.Graphics;
using Platform.UI;

namespace Tarvolin.Services.Overlay;

/// <summary>
/// A question of a platform stand-in in the window (consent, sign-in): a card with a title, a message and two
/// buttons over a backdrop that swallows every touch. It sits above the splash and every menu, so the answer is
/// the only thing the player can tap while it is open.
/// </summary>
public sealed class OverlayChoiceDialog
{

    private readonly OverlayCanvas _canvas;
    private readonly Label _title;
    private readonly Label _message;
    private readonly Label _source;
    private readonly Button _yes;
    private readonly Button _no;
    private Action<bool>? _answer;

    public OverlayChoiceDialog(UiScreen screen, IScreenLayers layers, string name)
    {
        _canvas = new OverlayCanvas(screen, layers, name, ScreenLayer.SystemDialogs, 0, new Color(0, 0, 0, 170));
        var card = _canvas.Card("Card", new Vector2(900f, 760f));
        _source = OverlayCanvas.Text(card, "Source", "", 34f, OverlayCanvas.SOFT_TEXT, new Vector2(0f, 300f));
        _title = OverlayCanvas.Text(card, "Title", "", 58f, Color.White, new Vector2(0f, 200f), bold: true);
        _message = OverlayCanvas.Text(card, "Message", "", 40f, OverlayCanvas.SOFT_TEXT, new Vector2(0f, 20f), width: 800f);
        _message.Element.SizeDelta = new Vector2(800f, 240f);
        _no = OverlayCanvas.Button(card, "No", "", new Vector2(360f, 120f), OverlayCanvas.QUIET, new Vector2(-200f, -250f));
        _no.OnClick.AddListener(() => Choose(false));
        _yes = OverlayCanvas.Button(card, "Yes", "", new Vector2(360f, 120f), OverlayCanvas.GOOD, new Vector2(200f, -250f));
        _yes.OnClick.AddListener(() => Choose(true));
    }

    public bool IsOpen => _canvas.IsShown;

    /// <summary>The dialog's canvas (tests press its buttons).</summary>
    public Canvas Root => _canvas.Root;

    /// <summary>Opens the question; a question still open is answered "no" first.</summary>
    public void Ask(string source, string title, string message, string yes, string no, Action<bool> answer)
    {
        _answer?.Invoke(false);
        _answer = answer;
        _source.Text = source;
        _title.Text = title;
        _message.Text = message;
        Caption(_yes, yes);
        Caption(_no, no);
        _canvas.Show();
    }

    private static void Caption(Button button, string caption)
    {
        if (button.Element.Find("Label")?.GetComponent<Label>() is { } label) label.Text = caption;
    }

    private void Choose(bool yes)
    {
        _canvas.Hide();
        var answer = _answer;
        _answer = null;
        answer?.Invoke(yes);
    }
}
