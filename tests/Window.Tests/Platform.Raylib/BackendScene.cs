using System.Diagnostics;
using System.Numerics;
using System.Text.Json;
using Platform.Graphics;
using Window.Tests.Support;

namespace Window.Tests.Platform.Raylib;

/// <summary>
/// Draws one scene in a real window and keeps its screenshot. The window is opened once per test run, in a process
/// of its own (<see cref="BackendSceneDrawing"/>): the native library can fail half-way through opening a window
/// under a loaded software renderer (a crash, seen a few times in a hundred runs), and a crash in the test process
/// would end the whole run. A process that ends without its figures is tried again.
/// </summary>
public sealed class BackendScene : IDisposable
{
    public const string SHOT = "backend.png";
    public const string FIGURES = "figures.json";
    public static readonly Color BACKGROUND = new(10, 10, 10);
    public static readonly Color PREVIEW_BACKGROUND = new(0, 0, 200);

    private const int ATTEMPTS = 3;
    private static readonly TimeSpan ATTEMPT_TIMEOUT = TimeSpan.FromMinutes(2);

    private readonly TempFolder _folder = new();

    public BackendScene()
    {
        if (!DisplayFactAttribute.HasDisplay()) return;
        var figuresPath = Path.Combine(_folder.Path, FIGURES);
        for (var attempt = 1; attempt <= ATTEMPTS && !File.Exists(figuresPath); attempt++)
            Attempts.Add(RunDrawing());
        if (!File.Exists(figuresPath)) return;
        var figures = JsonSerializer.Deserialize<BackendSceneFigures>(File.ReadAllText(figuresPath))!;
        WindowOpened = figures.WindowOpened;
        ScreenshotWritten = figures.ScreenshotWritten;
        BoxOnScreen = new Vector3(figures.BoxX, figures.BoxY, 0f);
        BlinkShot = new Color(figures.BlinkR, figures.BlinkG, figures.BlinkB);
        Drawn = figures;
        if (ScreenshotWritten) Image = PngImage.Load(Path.Combine(_folder.Path, SHOT));
    }

    public bool WindowOpened { get; }
    public bool ScreenshotWritten { get; }
    public Vector3 BoxOnScreen { get; }

    /// <summary>The blinking square's colour in the frame the screenshot was taken in.</summary>
    public Color BlinkShot { get; }
    public BackendSceneFigures? Drawn { get; }
    public PngImage? Image { get; }

    /// <summary>How each process started for the scene ended (its exit code), for a failing test's message.</summary>
    public List<int> Attempts { get; } = new();

    public void Dispose() => _folder.Dispose();

    private int RunDrawing()
    {
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(typeof(BackendScene).Assembly.Location);
        start.ArgumentList.Add(BackendSceneProgram.OPTION);
        start.ArgumentList.Add(_folder.Path);
        using var process = Process.Start(start)!;
        // Read both streams as they come, so that a full pipe never holds the window's process.
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!process.WaitForExit(ATTEMPT_TIMEOUT))
        {
            process.Kill(entireProcessTree: true);
            return -1;
        }
        return process.ExitCode;
    }
}
