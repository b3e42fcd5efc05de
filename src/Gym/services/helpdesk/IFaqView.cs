namespace Tarvolin.Services.HelpDesk;

/// <summary>Where the help desk's questions and answers are shown: a window overlay, or a record headless.</summary>
public interface IFaqView
{
    bool IsOpen { get; }

    void Show(IReadOnlyList<FaqCatalogue.Section> sections);

    void Close();
}
