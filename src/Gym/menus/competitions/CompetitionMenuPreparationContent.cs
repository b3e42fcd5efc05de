/*
 * Fills the athlete cards and marks on them who suits the current competition. Show first rebuilds
 * the list of hired athletes and their cards, then compares levels to place the arrows and weighs
 * them to find the recommended athlete; the second step relies on the collections filled by the
 * first. Levels come from the elites service, and the attribute weights from the competition. The
 * send buttons are connected separately through SubscribeToEvents and UnSubscribeToEvents.
 */
using Platform.UI;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Elites;
using Tarvolin.Progression.Competitions;
using Tarvolin.UI.Framework;
using Tarvolin.UI.Framework.Theme;

namespace Tarvolin.Menus.Competitions;

/// <summary>
/// The choice of the athlete to send: one card per athlete of the static data, an arrow on each key attribute for
/// the athletes tied at its top, and the best performer under the competition's weights recommended (the first
/// in the static data's order on a tie; none when no one performs above 0).
/// </summary>
public sealed class CompetitionMenuPreparationContent
{
    public const int CARDS = 3;

    private readonly CompetitionSystem? _competitionSystem;
    private readonly GymGameStaticModel? _gameStaticModel;
    private readonly ICompetitionElites? _elites;
    private readonly CompetitionAthleteCard[] _athleteWidgets = new CompetitionAthleteCard[CARDS];
    /// <summary>
    /// All hired athletes, including those beyond the last card, whereas the dictionary below holds
    /// only athletes that have a card.
    /// </summary>
    private readonly List<EliteStaticModel> _eliteModels = new();
    private readonly Dictionary<string, CompetitionAthleteCard> _athleteWidgetDictionary = new();
    /// <summary>
    /// Keeps the very delegate added to each button, since RemoveListener needs that same instance
    /// to find it again.
    /// </summary>
    private readonly Dictionary<CompetitionAthleteCard, Action> _listeners = new();

    public CompetitionMenuPreparationContent(UiContext ui, MenuBuilder build, UiElement parent, float width, float top,
        CompetitionSystem? competitions, GymGameStaticModel? staticModel, ICompetitionElites? elites)
    {
        _competitionSystem = competitions;
        _gameStaticModel = staticModel;
        _elites = elites;
        Root = UiBuilder.Panel(parent, "Preparation", 0f, 0f, 0f, top);
        for (int i = 0; i < CARDS; i++)
            _athleteWidgets[i] = new CompetitionAthleteCard(ui, build, Root, "Athlete" + i, width, i * (CompetitionAthleteCard.HEIGHT + 20f));
    }

    public UiElement Root { get; }
    public IReadOnlyList<CompetitionAthleteCard> Cards => _athleteWidgets;

    public void Show()
    {
        InitializeModelsAndWidgets();
        UpdateAthleteWidgetsForCompetition();
    }

    /// <summary>The athletes of the static data in its order: the hired ones on the first cards.</summary>
    public void InitializeModelsAndWidgets()
    {
        _eliteModels.Clear();
        _athleteWidgetDictionary.Clear();
        int card = 0;
        foreach (var athlete in _gameStaticModel?.GetEliteStaticModels().Values ?? Enumerable.Empty<EliteStaticModel>())
        {
            // Comparing with true also skips everyone when there is no elites service, as the
            // result is then null.
            if (_elites?.IsHired(athlete.id) != true) continue;
            _eliteModels.Add(athlete);
            // Goes on instead of stopping, so that hired athletes without a card still count in
            // the comparison of levels and performances.
            if (card >= CARDS) continue;
            var widget = _athleteWidgets[card++];
            var id = athlete.id;
            widget.Init(athlete, true, attribute => _elites.GetLevel(id, attribute));
            _athleteWidgetDictionary[id] = widget;
        }
        // Continues from the first unused card: with two hired athletes, only the third is
        // emptied.
        for (; card < CARDS; card++) _athleteWidgets[card].Init(null, false, _ => 0);
    }

    public void UpdateAthleteWidgetsForCompetition()
    {
        // Without a competition there is nothing to compare by, so the cards stay as
        // InitializeModelsAndWidgets left them.
        if (_competitionSystem?.GetCurrentCompetition() is not { } competition) return;
        var weights = competition.GetStatsDictionary();
        var best = competition.GetBestStats();
        foreach (var (attribute, _) in weights)
            if (best.Contains(attribute)) SetArrowsOnWidgets(attribute);
        SetRecommendedAthlete(SetElitePerformanceList(weights));
        // Comes last, once the arrows and the recommendation are set on the cards.
        Refresh();
    }

    /// <summary>
    /// Marks each card whose level equals the highest among the hired: levels 5, 7 and 7 put an
    /// arrow on the second and third. The others lose theirs, so a repeated call leaves no outdated
    /// arrow.
    /// </summary>
    public void SetArrowsOnWidgets(EliteModel.EAttributes stat)
    {
        // Max throws on an empty list of integers, so no hired athletes means leaving early.
        if (_eliteModels.Count == 0) return;
        int top = _eliteModels.Max(athlete => Level(athlete.id, stat));
        foreach (var (id, widget) in _athleteWidgetDictionary)
        {
            if (Level(id, stat) == top) widget.SetArrowOnStat(stat);
            else widget.RemoveArrowOnStat(stat);
        }
    }

    /// <summary>
    /// Adds up weight times level for each athlete: weights of 0.6 and 0.4 with levels 5 and 10
    /// give 3 + 4 = 7. The result keeps the order of the static data, on which
    /// SetRecommendedAthlete relies for ties.
    /// </summary>
    public List<KeyValuePair<string, float>> SetElitePerformanceList(IReadOnlyList<KeyValuePair<EliteModel.EAttributes, float>> weights)
    {
        var performance = _eliteModels.Select(athlete => new KeyValuePair<string, float>(athlete.id, 0f)).ToList();
        for (int i = 0; i < performance.Count; i++)
            foreach (var (attribute, weight) in weights)
                performance[i] = new(performance[i].Key, performance[i].Value + weight * Level(performance[i].Key, attribute));
        return performance;
    }

    public void SetRecommendedAthlete(List<KeyValuePair<string, float>> performance)
    {
        string? best = null;
        float bestValue = 0f;
        foreach (var (id, value) in performance)
        {
            // Only a strictly higher value takes over, so with 7, 9 and 9 the second athlete wins.
            // Starting from 0 leaves no winner when nobody scores above it, and all cards are then
            // set to normal.
            if (value <= bestValue) continue;
            best = id;
            bestValue = value;
        }
        foreach (var (id, widget) in _athleteWidgetDictionary)
        {
            if (id == best) widget.IsRecommended();
            else widget.IsNormal();
        }
    }

    public void Refresh()
    {
        foreach (var card in _athleteWidgets) card.Refresh();
    }

    /// <summary>
    /// The listener looks up the card's athlete at the click, so it stays valid when Show fills the
    /// cards again, and a card without an athlete does nothing. Unsubscribe before subscribing
    /// again: only one listener per card is remembered for removal.
    /// </summary>
    public void SubscribeToEvents(Action<EliteStaticModel> sendElite)
    {
        foreach (var card in _athleteWidgets)
        {
            Action listener = () => { if (card.Athlete is { } athlete) sendElite(athlete); };
            _listeners[card] = listener;
            card.SendButton.onClick.AddListener(listener);
        }
    }

    public void UnSubscribeToEvents()
    {
        // Removes only the listeners added here; others on the same buttons remain.
        foreach (var (card, listener) in _listeners) card.SendButton.onClick.RemoveListener(listener);
        _listeners.Clear();
    }

    /// <summary>
    /// Without an elites service each level counts as 0, so the sums stay at 0.
    /// </summary>
    private int Level(string id, EliteModel.EAttributes attribute) => _elites?.GetLevel(id, attribute) ?? 0;
}
