using Platform.Scenes;

namespace GymApp.Boot;

/// <summary>
/// Drives the boot screen's progress from 0 to 1 over <see cref="Duration"/> seconds of frame time.
/// It stands in for the loading steps the game's kernel will report.
/// </summary>
public sealed class BootProgress : Component
{
    /// <summary>Seconds from empty to full.</summary>
    public float Duration { get; set; } = 2.5f;

    /// <summary>0 to 1.</summary>
    public float Value { get; private set; }

    public bool IsComplete => Value >= 1f;

    /// <summary>Raised every frame the value changed, with the new value.</summary>
    public event Action<float>? Changed;

    protected override void Update()
    {
        if (IsComplete) return;
        Value = Duration <= 0f ? 1f : MathF.Min(1f, Value + Host.Time.DeltaTime / Duration);
        Changed?.Invoke(Value);
    }
}
