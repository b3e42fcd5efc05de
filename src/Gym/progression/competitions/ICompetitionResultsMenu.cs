namespace Tarvolin.Progression.Competitions;

/// <summary>Opens the competition menu on its results; <c>onHidden</c> when it closes.</summary>
public interface ICompetitionResultsMenu
{
    void ShowResultsMenu(Action onHidden);
}
