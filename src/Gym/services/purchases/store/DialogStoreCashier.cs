using System.Numerics;
using Platform.Graphics;
using Platform.UI;
using Tarvolin.Core.Screen;
using Tarvolin.Services.Overlay;

namespace Tarvolin.Services.Purchases.Store;

/// <summary>
/// The window's cashier: a dialog over the game with the product's title, description and price
/// and the buttons "Buy" and "Cancel"; the choice is the store's answer.
/// </summary>
public sealed class DialogStoreCashier : IStoreCashier
{
    /// <summary>Its step among the service overlays: over the banner, under the video.</summary>
    public const int LAYER_STEP = 5;

    private readonly OverlayCanvas _canvas;
    private readonly Label _title;
    private readonly Label _description;
    private readonly Label _price;
    private Action<StoreOutcome>? _answer;

    public DialogStoreCashier(UiScreen screen, IScreenLayers layers)
    {
        _canvas = new OverlayCanvas(screen, layers, "StoreDialog", ScreenLayer.ServiceOverlays, LAYER_STEP, new Color(0, 0, 0, 150));
        var card = _canvas.Card("Card", new Vector2(880f, 700f));
        OverlayCanvas.Text(card, "Store", "LOCAL STORE", 34f, OverlayCanvas.SOFT_TEXT, new Vector2(0f, 270f));
        _title = OverlayCanvas.Text(card, "Title", "", 60f, Color.White, new Vector2(0f, 170f), bold: true);
        _description = OverlayCanvas.Text(card, "Description", "", 42f, OverlayCanvas.SOFT_TEXT, new Vector2(0f, 70f));
        _price = OverlayCanvas.Text(card, "Price", "", 72f, OverlayCanvas.ACCENT, new Vector2(0f, -40f), bold: true);
        OverlayCanvas.Button(card, "Cancel", "Cancel", new Vector2(340f, 120f), OverlayCanvas.QUIET, new Vector2(-190f, -220f))
            .OnClick.AddListener(() => Choose(StoreOutcome.Cancel));
        OverlayCanvas.Button(card, "Buy", "Buy", new Vector2(340f, 120f), OverlayCanvas.GOOD, new Vector2(190f, -220f))
            .OnClick.AddListener(() => Choose(StoreOutcome.Success));
    }

    /// <summary>Whether the dialog is open.</summary>
    public bool IsOpen => _canvas.IsShown;

    /// <summary>The dialog's canvas (tests press its buttons).</summary>
    public Canvas Root => _canvas.Root;

    public void Ask(NativeInApp product, Action<StoreOutcome> answer)
    {
        // A dialog still open for an abandoned purchase is answered as cancelled first.
        _answer?.Invoke(StoreOutcome.Cancel);
        _answer = answer;
        _title.Text = product.title;
        _description.Text = product.description;
        _price.Text = product.price;
        _canvas.Show();
    }

    private void Choose(StoreOutcome outcome)
    {
        _canvas.Hide();
        var answer = _answer;
        _answer = null;
        answer?.Invoke(outcome);
    }
}
