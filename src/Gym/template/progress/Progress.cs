namespace Tarvolin.Template;

/// <summary>The live model of the player's progress in one chapter.</summary>
public class Progress
{
    public Progress(ProgressDynamicModel data) => Data = data;

    public ProgressDynamicModel Data { get; }
}
