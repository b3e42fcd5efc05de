/*
 * Draws two collapsible sections in the debug editor, with one button for each listed id that
 * resolves to a record, and hands a click to the matching purchase system. DrawEditor feeds the
 * stored scroll and fold state to the UI, keeps what comes back, and calls InAppsInfo or
 * InGamesInfo only while that section is open. An outcome shows in two ways: a callback logs it,
 * and each draw reads LastPurchaseResult again for the label. Either system may be null, in which
 * case its section holds just a notice.
 */
using System.Numerics;
using Platform.Diagnostics;
using Tarvolin.Core.Data;
using Tarvolin.Services.Purchases;

namespace Tarvolin.DevTools.Editor.Pages;

/// <summary>"InApp": buys any in-app pack or in-game exchange of the static data, and shows the last outcome.</summary>
public sealed class InAppGameEditorMenu : IGameEditorMenu
{
    private readonly IGameStaticModel _gameData;
    private readonly ICoreStaticRecords _records;
    private readonly IInAppSystem? _inAppSystem;
    private readonly IInGameSystem? _inGameSystem;
    private readonly Action<PURCHASE_RESULT> _onInApp;
    private readonly Action<PURCHASE_RESULT> _onInGame;
    private Vector2 _inAppServerScrollViewPos;
    private bool _inAppsCollapsibleOpen;
    private bool _inGamesCollapsibleOpen;
    private InAppStaticModel? _currentInApp;
    private InGameStaticModel? _currentInGame;

    public InAppGameEditorMenu(IGameStaticModel gameData, ICoreStaticRecords records, IInAppSystem? inAppSystem = null, IInGameSystem? inGameSystem = null)
    {
        _gameData = gameData;
        _records = records;
        _inAppSystem = inAppSystem;
        _inGameSystem = inGameSystem;
        // Made once, shared by every button.
        _onInApp = result => EngineLog.Log("inapp result: " + result);
        _onInGame = result => EngineLog.Log("ingame result: " + result);
    }

    public string name => "InApp";
    public bool showInMenuBar => true;

    public InAppStaticModel? CurrentInApp => _currentInApp;

    /// <summary>
    /// Folds both sections and scrolls to the top, but leaves the current records alone, so
    /// CurrentInApp still gives the last clicked pack after the page is reopened.
    /// </summary>
    public void Enable()
    {
        _inAppsCollapsibleOpen = false;
        _inGamesCollapsibleOpen = false;
        _inAppServerScrollViewPos = Vector2.Zero;
    }

    public void Disable() { }

    public void DrawEditor(GameEditorUI ui)
    {
        // The UI returns the new scroll position and fold states, so they must be stored for the
        // next draw. Without settings the height falls back to 400.
        _inAppServerScrollViewPos = ui.BeginScrollView(_inAppServerScrollViewPos, ui.Editor.settings?.menuHeight ?? 400);
        _inAppsCollapsibleOpen = ui.StartCollapse("InApps", _inAppsCollapsibleOpen);
        if (_inAppsCollapsibleOpen) InAppsInfo(ui);
        ui.EndCollapse();
        _inGamesCollapsibleOpen = ui.StartCollapse("InGames", _inGamesCollapsibleOpen);
        if (_inGamesCollapsibleOpen) InGamesInfo(ui);
        ui.EndCollapse();
        ui.EndScrollView();
    }

    public void DrawGizmos() { }

    /// <summary>The caption of the last outcome, or null (no label while purchasing is unavailable).</summary>
    public static string? ResultLabel(string prefix, PURCHASE_RESULT result) => result switch
    {
        PURCHASE_RESULT.ERROR => prefix + " error",
        PURCHASE_RESULT.IN_PROCESS => prefix + " in process",
        PURCHASE_RESULT.SUCCESS => prefix + " success",
        PURCHASE_RESULT.CANCEL => prefix + " canceled",
        _ => null,
    };

    private void InAppsInfo(GameEditorUI ui)
    {
        if (_inAppSystem is null)
        {
            ui.Gui.Label("No in-app system in this scene");
            return;
        }
        // ResultLabel gives null for a result outside its four cases, and the pattern then skips
        // the label.
        if (ResultLabel("InApp", _inAppSystem.LastPurchaseResult) is { } label) ui.Gui.Label(label);
        foreach (var id in _gameData.InApps)
        {
            // An id without a record gets no button, so the section can be shorter than the id
            // list.
            if (_records.GetInApp(id) is not { } inApp) continue;
            // Drawing and click test are one call; the lines below run only on the draw that
            // reports the click. Code "gems" with id "7" reads "gems(7)".
            if (!ui.Gui.Button(inApp.code + "(" + id + ")")) continue;
            // Set before the purchase starts, so CurrentInApp already names this pack while
            // Purchase runs.
            _currentInApp = inApp;
            _inAppSystem.Purchase(inApp, "STANDARD", _onInApp);
        }
    }

    private void InGamesInfo(GameEditorUI ui)
    {
        if (_inGameSystem is null)
        {
            ui.Gui.Label("No in-game system in this scene");
            return;
        }
        if (ResultLabel("InGame", _inGameSystem.LastPurchaseResult) is { } label) ui.Gui.Label(label);
        foreach (var id in _gameData.InGames)
        {
            if (_records.GetInGame(id) is not { } inGame) continue;
            if (!ui.Gui.Button(inGame.code + "(" + id + ")")) continue;
            _currentInGame = inGame;
            _inGameSystem.Purchase(inGame, "Editor", _onInGame);
        }
    }
}
