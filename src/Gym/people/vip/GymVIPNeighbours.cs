using Tarvolin.Gym.Neighbours;
using Tarvolin.Gym.Places.Entry;
using Tarvolin.Gym.Simulation;
using Tarvolin.Gym.VIP;
using Tarvolin.People.Person;
using Tarvolin.People.Street;
using Tarvolin.Services.Ads.Policy;

namespace Tarvolin.People.VIP;

/// <summary>
/// The VIP visitors' neighbours in the Game scene: a rewarded video must be ready and the marketing tutorial done
/// before a visitor comes, the no-ads research picks the no-ads waits, the entry desks add their revenue to the
/// reward, one <see cref="VIPController"/> per gym walks the visitor, and the gym's view shows the billboard.
/// </summary>
public sealed class GymVIPNeighbours : IVIPNeighbours
{
    private readonly GymVideoAdSystem? _videos;
    private readonly ITutorialSystem? _tutorial;
    private readonly GymSystem _gym;
    private readonly EntrySystem? _entry;
    private readonly PeopleSystem _people;
    private readonly StreetSystem? _street;
    private readonly VIPViewPool _views;
    private readonly Dictionary<string, VIPController> _controllers = new(StringComparer.Ordinal);

    public GymVIPNeighbours(GymSystem gym, PeopleSystem people, VIPViewPool views, GymVideoAdSystem? videos = null,
        ITutorialSystem? tutorial = null, EntrySystem? entry = null, StreetSystem? street = null)
    {
        _gym = gym;
        _people = people;
        _views = views;
        _videos = videos;
        _tutorial = tutorial;
        _entry = entry;
        _street = street;
    }

    public bool IsVideoAvailable() => _videos?.IsVideoAvailable() ?? false;

    public bool IsFirstTutorialCompleted() => _tutorial?.IsCompleted(nameof(ETutorial.MarketingCampaign)) ?? true;

    public bool AdsDisabled() => _gym.AdsDisabled;

    public double GetEntryRevenuePerMin(string gymId) => _entry?.GetRevenuePerMin(gymId) ?? 0d;

    public void EnterGym(string gymId, Action onEntered) => Controller(gymId).EnterGym(onEntered);

    public void LeaveGym(string gymId)
    {
        if (_controllers.TryGetValue(gymId, out var controller)) controller.LeaveGym();
    }

    public void DeleteVIP(string gymId)
    {
        if (!_controllers.Remove(gymId, out var controller)) return;
        controller.DeletePeopleController();
    }

    /// <summary>The gym system reads the index it was given from the VIP visitors again and shows or takes down the billboard.</summary>
    public void ShowAdvertising(string gymId, int index) => _gym.ShowVIPAdvertising(gymId);

    /// <summary>The gym's visitor; null before its first visit.</summary>
    public VIPController? GetController(string gymId) => _controllers.GetValueOrDefault(gymId);

    private VIPController Controller(string gymId)
    {
        if (!_controllers.TryGetValue(gymId, out var controller))
            _controllers[gymId] = controller = new VIPController(gymId, _people, _street, _gym, _views);
        return controller;
    }
}
