using Platform.Input;

namespace Platform.Hosting;

/// <summary>
/// The real <see cref="Host"/> on a <see cref="NullBackend"/>: frames run only when stepped, with any delta
/// time, input comes from a script, and the data folder is a fresh temporary one deleted on dispose
/// (unless a data folder was given in the options). Its <see cref="Host.DeviceClock"/> runs on the unscaled
/// frame time, so <c>RunFor(3600)</c> moves the calendar by an hour.
/// </summary>
public sealed class HeadlessHost : Host
{
    private readonly string? _tempFolder;

    public HeadlessHost(HostOptions? options = null) : this(new NullBackend(), WithTempData(options, out var temp)) =>
        _tempFolder = temp;

    private HeadlessHost(NullBackend backend, HostOptions options) : base(backend, options)
    {
        NullBackend = backend;
        // Stepped frames are the only time that passes here, so the calendar follows them.
        DeviceClock = options.DeviceClock ?? new FrameTimeDeviceClock(Time, options.DeviceClockStartUtc ?? DateTime.UtcNow,
            TimeZoneInfo.Local.GetUtcOffset(DateTime.UtcNow));
    }

    public NullBackend NullBackend { get; }

    /// <summary>The input the next frame will see; presses and key edges last one frame.</summary>
    public InputSnapshot ScriptedInput => NullBackend.Script;

    /// <summary>Runs one frame of <paramref name="deltaTime"/> seconds (default 1/60).</summary>
    public void Step(float deltaTime = 1f / 60f) => RunFrame(deltaTime);

    /// <summary>Runs frames of <paramref name="deltaTime"/> until <paramref name="seconds"/> of unscaled time passed (the last frame may be shorter); returns the frames run.</summary>
    public int RunFor(float seconds, float deltaTime = 1f / 60f)
    {
        if (deltaTime <= 0f) throw new ArgumentOutOfRangeException(nameof(deltaTime));
        var frames = 0;
        var left = (double)seconds;
        while (left > 1e-9)
        {
            var step = (float)Math.Min(deltaTime, left);
            RunFrame(step);
            left -= step;
            frames++;
        }
        return frames;
    }

    /// <summary>
    /// Steps frames until <paramref name="condition"/> holds (checked before each frame); false when it still
    /// doesn't after <paramref name="maxFrames"/> frames.
    /// </summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 10_000, float deltaTime = 1f / 60f)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            RunFrame(deltaTime);
        }
        return condition();
    }

    /// <summary>Puts the pointer at a screen position for the next frame, pressed, held or released.</summary>
    public void SetPointer(System.Numerics.Vector2 position, bool pressed = false, bool held = false, bool released = false)
    {
        var input = ScriptedInput;
        input.PointerPosition = position;
        input.PointerPressed = pressed;
        input.PointerHeld = held || pressed;
        input.PointerReleased = released;
    }

    /// <summary>Makes a key go down in the next frame (and stay held until <see cref="ReleaseKey"/>).</summary>
    public void PressKey(string key)
    {
        ScriptedInput.KeysPressed.Add(key);
        ScriptedInput.KeysHeld.Add(key);
    }

    public void ReleaseKey(string key) => ScriptedInput.KeysHeld.Remove(key);

    public override void Dispose()
    {
        base.Dispose();
        if (_tempFolder is null) return;
        try
        {
            if (Directory.Exists(_tempFolder)) Directory.Delete(_tempFolder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Diagnostics.EngineLog.LogWarning($"Couldn't delete the temporary data folder {_tempFolder}: {e.Message}");
        }
    }

    private static HostOptions WithTempData(HostOptions? options, out string? tempFolder)
    {
        options ??= new HostOptions();
        tempFolder = null;
        if (options.DataDirectory is not null) return options;
        tempFolder = Path.Combine(Path.GetTempPath(), options.ApplicationName.ToLowerInvariant() + "-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(tempFolder);
        return options with { DataDirectory = tempFolder };
    }
}
