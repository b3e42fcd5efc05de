namespace Window.Tests.Platform.Raylib;

/// <summary>
/// The test assembly's own entry point: started with <see cref="OPTION"/> and a folder it draws the backend scene
/// there; the test runner never calls it.
/// </summary>
public static class BackendSceneProgram
{
    public const string OPTION = "--backend-scene";

    public static int Main(string[] args) =>
        args is [OPTION, var folder] ? BackendSceneDrawing.Draw(folder) : 0;
}
