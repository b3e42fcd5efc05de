namespace Tarvolin.Gym.Simulation.Neighbours;

/// <summary>
/// The quests' progress looked up at the first statistic change, so the quests may depend on the gym system whose
/// side systems hold them; nothing happens while nobody binds them.
/// </summary>
public sealed class DeferredQuestProgress(Func<IQuestProgress?> find) : IQuestProgress
{
    private IQuestProgress? _progress;
    private bool _looked;

    public void RefreshActiveQuests()
    {
        if (!_looked)
        {
            _progress = find();
            _looked = true;
        }
        _progress?.RefreshActiveQuests();
    }
}
