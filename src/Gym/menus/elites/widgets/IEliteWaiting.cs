namespace Tarvolin.Menus.Elites.Widgets;

/// <summary>The waiting popup around an elite request.</summary>
public interface IEliteWaiting
{
    void Show();

    /// <summary>Hides it no sooner than <paramref name="minTime"/> seconds from now, then calls back.</summary>
    void Hide(float minTime, Action? onClosed = null);
}
