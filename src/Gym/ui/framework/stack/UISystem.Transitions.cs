/*
 * Builds the tween sequences that move menus on and off the stack. ShowMenu and HideMenu change
 * _menusStack and _topMostMenu at once, while focus, activation, hooks and events wait in
 * callbacks inside the returned sequence. Code that reads the stack during a transition therefore
 * already sees its outcome. Both methods share _currentTransition, which an accepted request
 * replaces and a request for a menu still in transition kills first.
 */
using Platform.Diagnostics;
using Platform.Tweens;
using Tarvolin.UI.Framework.Menus;

namespace Tarvolin.UI.Framework.Stack;

public partial class UISystem
{
    /// <summary>
    /// Shows <paramref name="menu"/> on top of the stack; with <paramref name="hidePrevious"/> the
    /// menu below leaves with the stack slide. A menu already on the stack (or visible) is refused:
    /// the returned sequence only logs, the input stays unlocked and the running transition is kept.
    /// </summary>
    public Sequence ShowMenu(Menu menu, bool hidePrevious)
    {
        EngineLog.Log("#INPUT# opening menu " + menu.MenuName);
        var sequence = _tweens.Sequence().SetOwner(this);
        // A menu in the middle of its show is on the stack and is refused, but one that HideMenu
        // has popped and is still animating passes, so a running hide can turn into a show.
        if (_menusStack.Contains(menu) || (menu.IsVisible && !menu.IsTransitioning))
            return sequence.AppendCallback(() => EngineLog.LogWarning("#UI# Menu is already somewhere in the menus stack. It can't be shown again."));

        InputModule?.Lock();
        // Read before the flag is set to true below; read later, every show would count as
        // interrupted.
        var wasTransitioning = menu.IsTransitioning;
        if (wasTransitioning)
        {
            _currentTransition?.Kill();
            sequence.AppendCallback(() => EngineLog.LogError("#UI# Menu " + menu.MenuName + " is transitioning. Forcing show."));
        }

        // Must come before _topMostMenu changes, since the rule reads the current top: by default
        // 100 on an empty stack, then 101 over a top at 100. After the push it would count from
        // the new menu itself.
        var sortOrder = GetNextMenuSortOrder(menu);
        // Kept in a local because the callbacks run after _topMostMenu already points to the new
        // menu.
        var previousMenu = _topMostMenu;
        var canHidePrevious = hidePrevious && previousMenu is not null;

        _menusStack.Push(menu);
        _topMostMenu = menu;
        EngineLog.Log("#UI# Added menu " + menu.MenuName + " into the menus stack.");
        menu.IsTransitioning = true;

        sequence.AppendCallback(() =>
        {
            previousMenu?.LoseFocus();
            menu.SetObjectActive(true);
            menu.ChangeSortOrder(SORTING_LAYER, sortOrder);
            if (canHidePrevious) OnMenuShowFromStackStarted(menu);
            else OnMenuShowStarted(menu);
        });

        if (canHidePrevious)
        {
            sequence.Append(menu.ShowFromStack(wasTransitioning, isTop: true));
            // Join plays the old menu's slide alongside the new one's; the deactivation appended
            // next waits for both. HideMenu later reads that inactive object as the sign of a
            // slide.
            sequence.Join(previousMenu!.HideFromStack(previousMenu.IsTransitioning, isTop: false));
            sequence.AppendCallback(() => previousMenu.SetObjectActive(false));
        }
        else
        {
            sequence.Append(menu.Show(wasTransitioning));
        }

        sequence.AppendCallback(() =>
        {
            // Attached only once the show ends, so an earlier close click does not reach the
            // UISystem. MenuEvent keeps duplicates and removes one entry at a time, so adds and
            // removes must stay paired.
            menu.onCloseButtonClicked.AddListener(OnMenuCloseButtonClicked);
            menu.GainFocus();
            InputModule?.Unlock();
            menu.onShow.Invoke(menu);
            if (canHidePrevious) OnMenuShowFromStackFinished(menu);
            else OnMenuShowFinished(menu);
        });

        _currentTransition = sequence;
        return sequence;
    }

    /// <summary>
    /// Hides <paramref name="menu"/>, which must be the top of the stack; a covered menu that left
    /// with the stack slide comes back with it. A menu not on the stack, or not on top, is refused:
    /// the sequence only logs and nothing changes.
    /// </summary>
    public Sequence HideMenu(Menu menu)
    {
        EngineLog.Log("#INPUT# hiding menu " + menu.MenuName);
        var sequence = _tweens.Sequence().SetOwner(this);
        if (!_menusStack.Contains(menu))
            return sequence.AppendCallback(() => EngineLog.LogError("#UI# Menu " + menu.MenuName + " is not on the menus stack. Ignoring the hide command."));
        // Only the top may leave because Pop below takes whatever is on top, not the menu passed
        // in.
        if (menu != _topMostMenu)
            return sequence.AppendCallback(() => EngineLog.LogError("#UI# Menu " + menu.MenuName + " is not the top most menu. Ignoring hide command. You should close menus in order from top to bottom."));

        InputModule?.Lock();
        var wasTransitioning = menu.IsTransitioning;
        if (wasTransitioning)
        {
            _currentTransition?.Kill();
            sequence.AppendCallback(() => EngineLog.LogError("#UI# Menu " + menu.MenuName + " is transitioning. Forcing hide."));
        }

        _menusStack.Pop();
        EngineLog.Log("#UI# Removed menu " + menu.MenuName + " from the menus stack");
        menu.IsTransitioning = true;

        // Peeked after the pop, so this is the menu directly below. It is null for the last menu,
        // and also under HideAllMenus, which leaves only the top on the stack before hiding it.
        var previousMenu = _menusStack.Count > 0 ? _menusStack.Peek() : null;
        // No flag records how the menu was shown; the state of the object below tells. If B was
        // shown over A with hidePrevious, A is inactive and slides back; otherwise A stayed active
        // and B plays its ordinary hide.
        var isPreviousMenuStacked = previousMenu is not null && !previousMenu.IsObjectActive;

        sequence.AppendCallback(() =>
        {
            // Does nothing if the show was cut short before the listener was added, as removing an
            // absent entry from the list has no effect.
            menu.onCloseButtonClicked.RemoveListener(OnMenuCloseButtonClicked);
            menu.LoseFocus();
            if (isPreviousMenuStacked) OnMenuHideFromStackStarted(menu);
            else OnMenuHideStarted(menu);
        });

        if (isPreviousMenuStacked)
        {
            sequence.Append(menu.HideFromStack(wasTransitioning, isTop: true));
            // A nested sequence, so that the object is activated before its slide starts while the
            // whole still runs in parallel with the leaving menu.
            var comeBack = _tweens.Sequence()
                .AppendCallback(() => previousMenu!.SetObjectActive(true))
                .Append(previousMenu!.ShowFromStack(previousMenu.IsTransitioning, isTop: false));
            sequence.Join(comeBack);
        }
        else
        {
            sequence.Append(menu.Hide(wasTransitioning));
        }

        sequence.AppendCallback(() =>
        {
            InputModule?.Unlock();
            // Listeners and the finishing hook run while the menu's object is still active and
            // after it has left the stack; deactivation comes last.
            menu.onHide.Invoke(menu);
            if (isPreviousMenuStacked) OnMenuHideFromStackFinished(menu);
            else OnMenuHideFinished(menu);
            menu.SetObjectActive(false);
        });

        // Changes at once, so the back key and Tick go to the menu below while the hide still
        // plays, but that menu gains focus only after the onHide listeners have run.
        _topMostMenu = previousMenu;
        if (previousMenu is not null) sequence.AppendCallback(previousMenu.GainFocus);

        _currentTransition = sequence;
        return sequence;
    }
}
