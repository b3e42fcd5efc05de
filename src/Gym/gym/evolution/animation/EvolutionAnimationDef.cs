namespace Tarvolin.Gym.Evolution.Animation;

/// <summary>The authored look of one gym's evolution cinematic (content/cinematics/&lt;folder&gt;/Evolution/EvolutionAnimation.json).</summary>
public sealed record EvolutionAnimationDef
{
    /// <summary>The big line.</summary>
    public string title { get; init; } = "";
    /// <summary>A season gym's line under it; "{0}" is the prestige points. The main gym names its new stage from the texts.</summary>
    public string subtitle { get; init; } = "";
    public string caption { get; init; } = "";
    /// <summary>"#RRGGBBAA" of the full-screen backdrop.</summary>
    public string backdrop { get; init; } = "#141A2CF0";
    /// <summary>The burst and the title's colour.</summary>
    public string accent { get; init; } = "#FF8A24";
    /// <summary>The flash that covers the change of visuals.</summary>
    public string flash { get; init; } = "#FFFFFF";
    /// <summary>Seconds the result stays on screen after the change.</summary>
    public float holdSeconds { get; init; } = 1.5f;
}
