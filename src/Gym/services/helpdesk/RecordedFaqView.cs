namespace Tarvolin.Services.HelpDesk;

/// <summary>The headless FAQ: keeps what it was asked to show.</summary>
public sealed class RecordedFaqView : IFaqView
{
    public IReadOnlyList<FaqCatalogue.Section> Shown { get; private set; } = [];

    public bool IsOpen { get; private set; }

    public void Show(IReadOnlyList<FaqCatalogue.Section> sections)
    {
        Shown = sections;
        IsOpen = true;
    }

    public void Close() => IsOpen = false;
}
