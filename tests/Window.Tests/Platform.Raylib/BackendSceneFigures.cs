namespace Window.Tests.Platform.Raylib;

/// <summary>What the backend scene's process read of its own frame, for the tests beside its screenshot.</summary>
public sealed record BackendSceneFigures(
    bool WindowOpened, bool ScreenshotWritten, float BoxX, float BoxY, byte BlinkR, byte BlinkG, byte BlinkB,
    int Cameras, int Objects, int Culled, int Vertices, bool SoftwareGl, bool Multisampled);
