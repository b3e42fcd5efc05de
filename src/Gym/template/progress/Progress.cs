using Tarvolin.Core.Data;

namespace Tarvolin.Template;

/// <summary>The live model of the player's level in one named progress counter (a chapter, a collection).</summary>
public class Progress : IModel
{
    public Progress(ProgressDynamicModel data) => Data = data;

    public ProgressDynamicModel Data { get; set; }

    /// <summary>The counter's name, which keys its record on the server.</summary>
    public string Id
    {
        get => Data.templateId;
        set => Data.templateId = value;
    }
}
