using Tarvolin.Core.Screen;
using System.Numerics;
using Platform.Graphics;
using Platform.UI;
using Tarvolin.Services.Overlay;

namespace Tarvolin.Services.HelpDesk;

/// <summary>The window's help desk: the questions and answers on a card over every menu, closed by its button.</summary>
public sealed class FaqOverlay : IFaqView
{
    public const int MAX_ENTRIES = 5;

    private readonly UiScreen _screen;
    private readonly IScreenLayers _layers;
    private OverlayCanvas? _canvas;

    public FaqOverlay(UiScreen screen, IScreenLayers layers)
    {
        _screen = screen;
        _layers = layers;
    }

    public bool IsOpen => _canvas?.IsShown == true;

    public Canvas? Root => _canvas?.Root;

    public void Show(IReadOnlyList<FaqCatalogue.Section> sections)
    {
        Close();
        _canvas = new OverlayCanvas(_screen, _layers, "HelpDesk", ScreenLayer.ServiceOverlays, 0, new Color(0, 0, 0, 170));
        var card = _canvas.Card("Card", new Vector2(940f, 1500f));
        OverlayCanvas.Text(card, "Source", "HELP DESK", 34f, OverlayCanvas.SOFT_TEXT, new Vector2(0f, 680f));
        OverlayCanvas.Text(card, "Title", "Questions and answers", 56f, Color.White, new Vector2(0f, 600f), bold: true);
        float y = 470f;
        foreach (var entry in sections.SelectMany(s => s.faqs).Take(MAX_ENTRIES))
        {
            var question = OverlayCanvas.Text(card, "Question", entry.question, 40f, OverlayCanvas.ACCENT, new Vector2(0f, y), 840f, bold: true);
            question.Alignment = TextAlignment.Left;
            var answer = OverlayCanvas.Text(card, "Answer", entry.answer, 34f, OverlayCanvas.SOFT_TEXT, new Vector2(0f, y - 110f), 840f);
            answer.Alignment = TextAlignment.Left;
            answer.Element.SizeDelta = new Vector2(840f, 150f);
            y -= 230f;
        }
        if (!sections.Any(s => s.faqs.Count > 0))
            OverlayCanvas.Text(card, "Empty", "No answers are available right now.", 40f, OverlayCanvas.SOFT_TEXT, new Vector2(0f, 200f));
        OverlayCanvas.Button(card, "Close", "Close", new Vector2(400f, 120f), OverlayCanvas.QUIET, new Vector2(0f, -660f)).OnClick.AddListener(Close);
        _canvas.Show();
    }

    public void Close()
    {
        _canvas?.Hide();
        _canvas = null;
    }
}
