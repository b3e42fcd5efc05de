using Platform.Scenes;
using Tarvolin.Core.Data;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Neighbours;
using Tarvolin.Gym.Simulation;
using Tarvolin.Gym.Views;
using Tarvolin.Tutorial.Runner;

namespace Tarvolin.Tutorial.Composition;

/// <summary>
/// The live objects a starting script's variables are filled with: the drawn places of the main gym (its running
/// zone, entry desk, parking and locker room) and the gym itself, the season gym's while a winter season shows, and
/// the game speed of the server's "TUTORIAL_GAME_SPEED".
/// </summary>
public sealed class GymTutorialVariables : ITutorialVariableSource
{
    public const string GAME_SPEED_VARIABLE_KEY = "TUTORIAL_GAME_SPEED";

    private readonly GymViewSlots _views;
    private readonly Func<GymSystem> _gym;
    private readonly ISeasonSystem _season;
    private readonly IGameDynamicModel _dynamic;

    public GymTutorialVariables(GymViewSlots views, Func<GymSystem> gym, ISeasonSystem season, IGameDynamicModel dynamic)
    {
        _views = views;
        _gym = gym;
        _season = season;
        _dynamic = dynamic;
    }

    public IEnumerable<KeyValuePair<string, object>> Values()
    {
        var main = _views.Main?.SceneObject;
        var model = _gym().Model.mainGymModel;
        if (Place(main, "RUNNING") is { } running) yield return new("RUNNING_SHOP", running);
        if (_gym().CanShowSeasonGym() && _season.GetSeasonID() == "WINTER" && _views.Season?.SceneObject is { } season)
        {
            if (Place(season, "ICE_RINK") is { } rink) yield return new("ICE_RINK_SHOP", rink);
            yield return new("SEASON_GYM", season);
        }
        if (main is not null) yield return new("GENERAL_MANAGER", main);
        if (Place(main, "ENTRY1") is { } entry) yield return new("ENTRY", entry);
        if (model?.parkingModel is { } parking && Place(main, parking.Id) is { } parkingPlace) yield return new("PARKING", parkingPlace);
        if (model?.lockerRoomModel is { } locker && Place(main, locker.Id) is { } lockerPlace) yield return new("LOCKER_ROOM", lockerPlace);
        yield return new(TutorialActionKinds.GAME_SPEED_VARIABLE, (int)_dynamic.GetVariableLong(GAME_SPEED_VARIABLE_KEY, 1));
    }

    private static SceneObject? Place(SceneObject? gym, string id) => gym?.Transform.Find("Places/" + id)?.SceneObject;
}
