using System.Globalization;
using System.Numerics;
using Tarvolin.Core.Data;
using Tarvolin.Core.Messaging;
using Tarvolin.Server;

namespace Tarvolin.DevTools.Editor.Pages;

/// <summary>
/// "Player": the player's id and resources, and two restarts: as a new user ("Register", after a confirmation,
/// since the account is left behind) or as another user of this install ("Relogin"). Both work only against the
/// embedded or a development (loopback) server, and "Relogin" only to an account whose install secret this
/// install holds; a typed id alone is refused.
/// </summary>
public sealed class PlayerInfoGameEditorMenu : IGameEditorMenu
{
    public const string CONFIRM_TEXT = "Abandon this account?";

    private readonly IGameStaticModel gameStaticModel;
    private readonly UserModel _player;
    private readonly UserController _userController;
    private readonly IMessageBusGlobalSubscriber _messageBus;
    private readonly AccountSwitch _switch;
    private Vector2 _coreServerScrollViewPos;
    private bool _collapsibleOpen;
    private string _newLocalUserId = "";
    private bool _confirmingRegister;

    public PlayerInfoGameEditorMenu(IGameStaticModel gameStaticModel, UserModel player, UserController userController,
        IMessageBusGlobalSubscriber messageBus, AccountSwitch accountSwitch)
    {
        this.gameStaticModel = gameStaticModel;
        _player = player;
        _userController = userController;
        _messageBus = messageBus;
        _switch = accountSwitch;
    }

    public string name => "Player";
    public bool showInMenuBar => true;

    /// <summary>Why the last restart was refused; empty when none was.</summary>
    public string Refusal { get; private set; } = "";

    public bool ConfirmingRegister => _confirmingRegister;

    public string NewLocalUserId
    {
        get => _newLocalUserId;
        set => _newLocalUserId = value ?? "";
    }

    public void Enable()
    {
        _coreServerScrollViewPos = Vector2.Zero;
        _newLocalUserId = gameStaticModel.LocalUserId;
        _confirmingRegister = false;
        Refusal = "";
    }

    public void Disable() => _confirmingRegister = false;

    public void DrawEditor(GameEditorUI ui)
    {
        var gui = ui.Gui;
        _coreServerScrollViewPos = ui.BeginScrollView(_coreServerScrollViewPos, ui.Editor.settings?.menuHeight ?? 400);
        if (_confirmingRegister)
        {
            gui.Label(CONFIRM_TEXT);
            gui.BeginHorizontal();
            if (gui.Button("Yes")) ConfirmRegister();
            if (gui.Button("No")) _confirmingRegister = false;
            gui.EndHorizontal();
        }
        else
        {
            gui.BeginHorizontal();
            if (gui.Button("Register")) Register();
            if (gui.Button("Relogin")) Relogin();
            gui.EndHorizontal();
        }
        _newLocalUserId = ui.TextField("LocalUserId", _newLocalUserId);
        if (Refusal.Length > 0) gui.Label(Refusal);
        gui.Label("ID: " + _player.id_user);
        _collapsibleOpen = ui.StartCollapse("Resources", _collapsibleOpen);
        if (_collapsibleOpen)
            foreach (var id in gameStaticModel.Resources)
                gui.Label(id + " " + _userController.GetResourceAmount(id).ToString(CultureInfo.InvariantCulture));
        ui.EndCollapse();
        ui.EndScrollView();
    }

    public void DrawGizmos() { }

    /// <summary>"Register": asks first; the restart then registers a new user.</summary>
    public void Register()
    {
        Refusal = _switch.ServerRefusal() ?? "";
        _confirmingRegister = Refusal.Length == 0;
    }

    /// <summary>The confirmation's "Yes": the account is kept among the known ones, then left.</summary>
    public void ConfirmRegister()
    {
        _confirmingRegister = false;
        Refusal = _switch.ToNewUser() ?? "";
        if (Refusal.Length == 0) Restart();
    }

    /// <summary>"Relogin": restarts as the typed user, when this install holds that user's secret.</summary>
    public void Relogin()
    {
        var id = _newLocalUserId.Trim();
        if (id.Length == 0)
        {
            // No id means a new user, as "Register" does: ask first.
            Register();
            return;
        }
        Refusal = _switch.ToUser(id) ?? "";
        if (Refusal.Length == 0) Restart();
    }

    // The restart manager answers a sync error by restarting the game; the login then uses what is stored.
    private void Restart() => _messageBus.Notify(new SyncErrorEvent(0));
}
