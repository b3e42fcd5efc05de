namespace Tarvolin.DevTools.Examples.Shell.Core;

/// <summary>The template's settings menu (not the game's): every step does nothing.</summary>
public sealed class SettingsMenu : ExampleMenuBase
{
    protected override void InitializeInternal() { }
}
