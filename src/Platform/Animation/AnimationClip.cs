namespace Platform.Animation;

/// <summary>What a clip does at its end.</summary>
public enum WrapMode
{
    /// <summary>Stops at the end (the state is disabled).</summary>
    Once,

    /// <summary>Starts over.</summary>
    Loop,

    /// <summary>Holds the last frame and keeps playing.</summary>
    ClampForever,
}

/// <summary>A named event at a time of a clip (seconds); fired when playback passes it.</summary>
public sealed record AnimationEvent(float Time, string Name, string Parameter = "");

/// <summary>
/// A named animation clip: its length and default wrap mode, and timed events. There is no curve data: the
/// window draws people as primitives, so a clip is its timing, which the game's logic follows.
/// </summary>
public sealed record AnimationClip(string Name, float Length, WrapMode WrapMode = WrapMode.Once)
{
    /// <summary>Events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events { get; init; } = [];
}
