using Tarvolin.Core.Util;

namespace Tarvolin.DevTools.Editor;

/// <summary>
/// The development build's debug settings: the runtime assertions' settings, handed to the assertion installer in
/// place of its defaults. The request engine here reads the server connection's own settings, so there are no
/// separate request-engine settings to hand over.
/// </summary>
public sealed class DebugSettings
{
    public AssertionSystemSettings AssertionSystem { get; init; } = new();

    /// <summary>The assertion installer over these settings.</summary>
    public DiAssertionSystemInstaller AssertionInstaller() => new(AssertionSystem);
}
