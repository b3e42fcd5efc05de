/*
 * Sends an echo call from a debug page and shows the state of the latest one as text. Enable
 * resets the text and readies the call factory, DrawEditor issues the button and label in each
 * pass, and the callbacks given in SendEcho change the text later. The field holding the latest
 * call decides whose reply may still write, and Disable clears it.
 */
using System.Numerics;
using Tarvolin.Server;

namespace Tarvolin.DevTools.Editor.Pages;

/// <summary>"CoreServer": sends the game server's echo and shows how it went.</summary>
public sealed class CoreServerGameEditorMenu : IGameEditorMenu
{
    public const string NOT_SENT = "Not sent";
    public const string SENT = "Sent, not replied";
    public const string SUCCESS = "echo success";
    public const string FAIL = "echo fail";

    private readonly CallFactory _services;
    private Vector2 _coreServerScrollViewPos;
    private CallFactory? _callFactory;
    private CallEcho? _callEcho;
    private string _echoText = NOT_SENT;

    public CoreServerGameEditorMenu(CallFactory callFactory) => _services = callFactory;

    public string name => "CoreServer";
    public bool showInMenuBar => true;

    public string EchoText => _echoText;

    public void Enable()
    {
        _coreServerScrollViewPos = Vector2.Zero;
        _echoText = NOT_SENT;
        _callFactory ??= _services;
    }

    public void Disable()
    {
        // Without the factory, SendEcho on a closed page creates no call and ends at FAIL.
        _callFactory = null;
        _callEcho = null;
    }

    public void DrawEditor(GameEditorUI ui)
    {
        _coreServerScrollViewPos = ui.BeginScrollView(_coreServerScrollViewPos, ui.Editor.settings?.menuHeight ?? 400);
        ui.Gui.BeginHorizontal();
        if (ui.Gui.Button("Echo")) SendEcho();
        ui.Gui.Label(_echoText);
        ui.Gui.EndHorizontal();
        ui.EndScrollView();
    }

    public void DrawGizmos() { }

    /// <summary>What the "Echo" button does.</summary>
    public void SendEcho()
    {
        _echoText = SENT;
        _callEcho = _callFactory?.Create<CallEcho>();
        if (_callEcho is null)
        {
            _echoText = FAIL;
            return;
        }
        _callEcho.voice = "Echo test string";
        // A reply for an echo sent before the page was closed and reopened says nothing about the new one.
        var sent = _callEcho;
        // A second click replaces the field too, so a late reply to the first echo leaves the text
        // as the second one set it.
        sent.Call(_ => { if (_callEcho == sent) _echoText = SUCCESS; }, _ => { if (_callEcho == sent) _echoText = FAIL; });
    }
}
