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
    /// <summary>The card's band for the entries (from its centre): under the title, above the close button.</summary>
    public const float ENTRIES_TOP = 545f;
    public const float ENTRIES_BOTTOM = -575f;
    public const float CLOSE_Y = -660f;
    public const float CLOSE_HEIGHT = 120f;
    private const float MAX_PITCH = 240f;
    private const float QUESTION_SIZE = 40f;
    private const float QUESTION_HEIGHT = QUESTION_SIZE * 1.6f;
    private const float ANSWER_SIZE = 34f;
    private const float ENTRY_GAP = 10f;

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
        var entries = sections.SelectMany(s => s.faqs).Take(MAX_ENTRIES).ToList();
        // The entries share the card between the title and the close button evenly, each answer in the room under its
        // question, so the last one ends above the button however many there are.
        var pitch = entries.Count > 0 ? Math.Min(MAX_PITCH, (ENTRIES_TOP - ENTRIES_BOTTOM) / entries.Count) : 0f;
        var top = ENTRIES_TOP;
        foreach (var entry in entries)
        {
            var question = OverlayCanvas.Text(card, "Question", entry.question, QUESTION_SIZE, OverlayCanvas.ACCENT, new Vector2(0f, top - QUESTION_HEIGHT / 2f), 840f, bold: true);
            question.Alignment = TextAlignment.Left;
            FitInto(question, QUESTION_SIZE);
            var answerHeight = pitch - QUESTION_HEIGHT - ENTRY_GAP;
            var answer = OverlayCanvas.Text(card, "Answer", entry.answer, ANSWER_SIZE, OverlayCanvas.SOFT_TEXT, new Vector2(0f, top - QUESTION_HEIGHT - answerHeight / 2f), 840f);
            answer.Alignment = TextAlignment.TopLeft;
            answer.Element.SizeDelta = new Vector2(840f, answerHeight);
            FitInto(answer, ANSWER_SIZE);
            top -= pitch;
        }
        if (!sections.Any(s => s.faqs.Count > 0))
            OverlayCanvas.Text(card, "Empty", "No answers are available right now.", 40f, OverlayCanvas.SOFT_TEXT, new Vector2(0f, 200f));
        OverlayCanvas.Button(card, "Close", "Close", new Vector2(400f, CLOSE_HEIGHT), OverlayCanvas.QUIET, new Vector2(0f, CLOSE_Y)).OnClick.AddListener(Close);
        _canvas.Show();
    }

    // A long text shrinks to its box rather than run into the next one.
    private static void FitInto(Label label, float size)
    {
        label.AutoSize = true;
        label.MaxFontSize = size;
        label.MinFontSize = size * 0.7f;
    }

    public void Close()
    {
        _canvas?.Hide();
        _canvas = null;
    }
}
