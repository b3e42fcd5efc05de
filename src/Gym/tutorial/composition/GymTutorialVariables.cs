using Platform.Scenes;
using Tarvolin.Core.Data;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Neighbours;
using Tarvolin.Gym.Simulation;
using Tarvolin.Gym.Vending;
using Tarvolin.Gym.Views;
using Tarvolin.Progression.Statues;
using Tarvolin.Tutorial.Runner;
using Tarvolin.Tutorial.Systems;

namespace Tarvolin.Tutorial.Composition;

/// <summary>
/// The live objects a starting script's variables are filled with: the drawn places of the main gym (its running
/// zone, the bench press site the first build goes to, entry desk, parking and locker room), its first vending machine,
/// the elite room and the gym itself, the season gym's (its ski ergs, ice rink, entry desk and statue) while a winter season
/// shows, and the game speed of the server's "TUTORIAL_GAME_SPEED".
/// </summary>
public sealed class GymTutorialVariables : ITutorialVariableSource
{
    public const string GAME_SPEED_VARIABLE_KEY = "TUTORIAL_GAME_SPEED";
    public const string WINTER_SEASON = "WINTER";
    /// <summary>The empty object that marks the elite room's centre, made once under the main gym's view from its layout.</summary>
    public const string ELITE_ROOM_POSITION = "EliteRoomTutorialPosition";

    private readonly GymViewSlots _views;
    private readonly Func<GymSystem> _gym;
    private readonly ISeasonSystem _season;
    private readonly IGameDynamicModel _dynamic;
    private readonly Func<VendingMachineSystem?> _vending;
    private readonly Func<StatueSystem?> _statues;

    public GymTutorialVariables(GymViewSlots views, Func<GymSystem> gym, ISeasonSystem season, IGameDynamicModel dynamic,
        Func<VendingMachineSystem?>? vending = null, Func<StatueSystem?>? statues = null)
    {
        _views = views;
        _gym = gym;
        _season = season;
        _dynamic = dynamic;
        _vending = vending ?? (() => null);
        _statues = statues ?? (() => null);
    }

    public IEnumerable<KeyValuePair<string, object>> Values()
    {
        var main = _views.Main?.SceneObject;
        var model = _gym().Model.mainGymModel;
        if (Place(main, "RUNNING") is { } running) yield return new("RUNNING_SHOP", running);
        if (Place(main, TutorialOutgrownRules.FIRST_BUILT_AREA) is { } site) yield return new(TutorialOutgrownRules.FIRST_BUILT_AREA + "_SHOP", site);
        if (_gym().CanShowSeasonGym() && _season.GetSeasonID() == WINTER_SEASON && _views.Season?.SceneObject is { } season)
        {
            if (Place(season, "SKI_ERG") is { } skiErg) yield return new("SKI_ERG_SHOP", skiErg);
            if (Place(season, "ICE_RINK") is { } rink) yield return new("ICE_RINK_SHOP", rink);
            if (Place(season, "ENTRY1") is { } seasonEntry) yield return new("SEASON_ENTRIES", seasonEntry);
            yield return new("SEASON_GYM", season);
            if (_statues() is { } statues && statues.HasStatue(WINTER_SEASON) && statues.GetStatueVisualObject(WINTER_SEASON) is SceneObject statue)
                yield return new("STATUE", statue);
        }
        if (EliteRoom(_views.Main) is { } eliteRoom) yield return new("ELITE_ROOM", eliteRoom);
        if (main is not null) yield return new("GENERAL_MANAGER", main);
        if (Place(main, "ENTRY1") is { } entry) yield return new("ENTRY", entry);
        if (_vending()?.Controllers is [{ View: { } machine }, ..]) yield return new("VENDING_MACHINE", machine.GetVisualObject());
        if (model?.parkingModel is { } parking && Place(main, parking.Id) is { } parkingPlace) yield return new("PARKING", parkingPlace);
        if (model?.lockerRoomModel is { } locker && Place(main, locker.Id) is { } lockerPlace) yield return new("LOCKER_ROOM", lockerPlace);
        yield return new(TutorialActionKinds.GAME_SPEED_VARIABLE, (int)_dynamic.GetVariableLong(GAME_SPEED_VARIABLE_KEY, 1));
    }

    private static SceneObject? Place(SceneObject? gym, string id) => gym?.Transform.Find("Places/" + id)?.SceneObject;

    // The room has no object of its own to point at: an empty one on its layout rectangle stands for it.
    private static SceneObject? EliteRoom(GymView? view)
    {
        if (view?.SceneObject is not { } gym || view.Layout?.eliteRoom is not { } room) return null;
        return gym.Transform.Find(ELITE_ROOM_POSITION)?.SceneObject ?? GymShapes.Anchor(gym, ELITE_ROOM_POSITION, room);
    }
}
