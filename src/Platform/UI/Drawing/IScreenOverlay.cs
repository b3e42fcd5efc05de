namespace Platform.UI;

/// <summary>
/// Something drawn over the whole UI by the backend, after the canvases: a developer overlay that lays out and
/// hit-tests itself (immediate-mode) and hands over finished draw commands in screen pixels.
/// </summary>
public interface IScreenOverlay
{
    /// <summary>This frame's commands, in drawing order; empty when nothing shows.</summary>
    IReadOnlyList<UiDrawCommand> OverlayCommands { get; }
}
