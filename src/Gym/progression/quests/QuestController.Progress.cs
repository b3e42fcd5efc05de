using Tarvolin.Gym.Save;
using Tarvolin.Template;

namespace Tarvolin.Progression.Quests;

public sealed partial class QuestController
{
    /// <summary>
    /// The progress of a quest in a slot from its statistic: done at the objective (completing once, when the slot was
    /// not done yet), a share of the objective for a GLOBAL goal, else the share of the span counted since the start.
    /// The result is copied into the quest's first goal of its server data. Null, or a quest in no slot, does nothing.
    /// Runs at every statistic change: a few lookups, and the text only when its numbers changed.
    /// </summary>
    public void RefreshQuestProgress(Quest? quest)
    {
        if (quest is null || FindSlot(quest.Id) is not { } slot) return;
        var span = slot.objective - slot.startCounter;
        var total = Math.Max(span, 1d);
        double current;
        double progress;
        if (quest.IsClaimed)
        {
            progress = 1d;
            current = total;
        }
        else
        {
            var value = GetStatistic(slot.statistic);
            if (value >= slot.objective)
            {
                if (slot.progress < 1d) CompleteQuest(slot);
                progress = 1d;
                current = total;
            }
            else if (slot.context == Quest.EContext.GLOBAL)
            {
                progress = value / slot.objective;
                current = value;
            }
            else
            {
                current = value - slot.startCounter;
                var ratio = current / span;
                if (ratio <= 0d)
                {
                    progress = 0d;
                    current = 0d;
                }
                else if (ratio >= 1d)
                {
                    progress = 1d;
                    current = total;
                }
                else
                {
                    progress = ratio;
                    total = span;
                }
            }
        }
        slot.progress = progress;
        // Most statistic changes move another slot's statistic (or none of them): the text is written again only
        // when its numbers moved, so a change costs no strings.
        if (current != slot.shownCurrent || total != slot.shownTotal)
        {
            slot.visualProgress = GetFormatPlusUnit(current) + "/" + GetFormatPlusUnit(total);
            slot.shownCurrent = current;
            slot.shownTotal = total;
        }
        LinkProgressFromLocalQuest(quest, slot);
    }

    private void CompleteQuest(CurrentQuestModel slot)
    {
        slot.progress = 1d;
        _onQuestCompleted?.Invoke();
    }

    private static void LinkProgressFromLocalQuest(Quest quest, CurrentQuestModel slot)
    {
        var data = quest.Data;
        if (data is null) return;
        if (data.progress.Length == 0) data.progress = new float[1];
        if (data.visual_progress.Length == 0) data.visual_progress = new string[1];
        data.progress[0] = (float)slot.progress;
        data.visual_progress[0] = slot.visualProgress;
    }
}
