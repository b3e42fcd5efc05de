using Platform.Injection;
using Tarvolin.Core.Tasking;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Views;
using Tarvolin.Menus.Main.Area;
using WorldCamera = Platform.Rendering.Camera;

namespace Tarvolin.People.Selection;

/// <summary>
/// The game's start of the tap selection: the shown gym becomes the one the purchases work on, the
/// area menu becomes what a tapped area opens, and the selection listens with the world camera. It
/// stands in for the gym system's start until that owns the gyms.
/// </summary>
public sealed class TaskInitSelectSystem : Task
{
    /// <summary>The main gym's view (authored reference).</summary>
    public GymView? gymView;

    /// <summary>The world camera (authored reference).</summary>
    public WorldCamera? gameCamera;

    /// <summary>The scene's area menu (authored reference).</summary>
    public AreaMenu? areaMenu;

    private SelectSystem? _selectSystem;
    private IGymAreaActions? _areas;
    private ISelectionMenus? _menus;

    [Inject]
    public void Load(SelectSystem selectSystem, IGymAreaActions areas, ISelectionMenus menus)
    {
        _selectSystem = selectSystem;
        _areas = areas;
        _menus = menus;
    }

    protected override void DoStart()
    {
        if (_areas is NewGameAreaActions shown && gymView is not null) shown.Attach(gymView);
        if (_menus is SelectionMenusStandIn standIn) standIn.AreaMenu = areaMenu;
        if (_selectSystem is not null)
        {
            _selectSystem.gameCamera = gameCamera;
            _selectSystem.Init();
        }
        Complete();
    }
}
