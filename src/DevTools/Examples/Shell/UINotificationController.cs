using Platform.Scenes;

namespace Tarvolin.DevTools.Examples.Shell;

/// <summary>Hears game event names and acts on none.</summary>
public sealed class UINotificationController : Component
{
    public void OnGameEvent(string gameEvent) { }
}
