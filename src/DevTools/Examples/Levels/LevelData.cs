namespace Tarvolin.DevTools.Examples.Levels;

/// <summary>One entry of the level example's list.</summary>
public sealed class LevelData
{
    public string? Id { get; set; }

    public string text = "";
}
