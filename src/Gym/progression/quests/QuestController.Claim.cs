using Tarvolin.Gym.Currency;
using Tarvolin.Server;
using Tarvolin.Services.Analytics;
using Tarvolin.Template;
using Tarvolin.Core.Analytics;

namespace Tarvolin.Progression.Quests;

public sealed partial class QuestController
{
    /// <summary>The reward resource the server grants (the user's gems).</summary>
    public const string GEMS_RESOURCE = CurrencySystem.GEMS_ID;

    private readonly HashSet<string> _claimsInFlight = new();

    /// <summary>A claim of the quest was sent and has not been answered yet.</summary>
    public bool IsClaiming(string questId) => _claimsInFlight.Contains(questId);

    /// <summary>
    /// Claims the quest in the group "QUESTS": it is marked claimed and completed at once and the claim is sent; on
    /// success the slot is refilled from the reply's quests and <paramref name="onSuccess"/> runs, on a refusal or a
    /// failure the quest gets its flags back and keeps its slot, and <paramref name="onError"/> runs. Each claim ends
    /// once: a callback that comes again changes nothing. Refused (false, nothing sent) for a quest that is not found,
    /// already claimed or being claimed, or when the call cannot be made.
    /// </summary>
    public bool Claim(string questId, Action<CallQuestsClaim>? onSuccess, Action<CallQuestsClaim>? onError)
    {
        if (FindQuest(questId) is not { } quest || quest.IsClaimed || _claimsInFlight.Contains(questId))
        {
            Debug.LogWarning("#Quests# Claim of quest " + questId + " refused: not found, claimed or being claimed.");
            return false;
        }
        if (_callFactory.Create<CallQuestsClaim>() is not { } call)
        {
            Debug.LogError("#Quests# No claim call could be made for quest " + questId);
            return false;
        }
        Debug.Log("#Quests# Claiming quest " + questId);
        var wasCompleted = quest.IsCompleted;
        quest.IsClaimed = true;
        quest.IsCompleted = true;
        _claimsInFlight.Add(questId);
        call.QuestGroup = QuestConstants.GAME_QUEST_GROUP;
        call.QuestId = questId;
        call.Call(_ =>
        {
            if (_claimsInFlight.Remove(questId)) OnClaimed(quest, call, onSuccess);
        }, _ =>
        {
            if (_claimsInFlight.Remove(questId)) OnClaimFailed(quest, wasCompleted, call, onError);
        });
        return true;
    }

    private void OnClaimed(Quest quest, CallQuestsClaim call, Action<CallQuestsClaim>? onSuccess)
    {
        Debug.Log("#Quests# Quest " + quest.Id + " claimed successfully.");
        if (quest.GetResourceRewardId(0) == GEMS_RESOURCE)
            _analytics?.SendEvent(new ResourceEvent(ResourceEvent.EType.Addition, "QUEST", quest.Template.id, quest.GetResourceRewardAmount(0), GEMS_RESOURCE));
        _analytics?.SendEvent(new DesignEvent(quest.Template.id, null, ["Quests", "Claimed"]));
        RemoveQuest(quest.Id);
        RefreshQuests();
        onSuccess?.Invoke(call);
    }

    // The server kept the quest unclaimed, so the game does too: the flags come back and the quest keeps its slot.
    private void OnClaimFailed(Quest quest, bool wasCompleted, CallQuestsClaim call, Action<CallQuestsClaim>? onError)
    {
        Debug.LogError("#Quests# Quest " + quest.Id + " failed to claim.");
        quest.IsClaimed = false;
        quest.IsCompleted = wasCompleted;
        RefreshQuests();
        onError?.Invoke(call);
    }
}
