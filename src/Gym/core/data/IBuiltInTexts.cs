using Platform.Resources;

namespace Tarvolin.Core.Data;

/// <summary>Text assets built into the application (the content folder): path without extension → text.</summary>
public interface IBuiltInTexts
{
    /// <summary>The text at <paramref name="path"/>, or null when there is none (no log: a miss is expected).</summary>
    string? Load(string path);
}
