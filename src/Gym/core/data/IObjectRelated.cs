using Platform.Scenes;

namespace Tarvolin.Core.Data;

/// <summary>Something that lives on a scene object.</summary>
public interface IObjectRelated
{
    SceneObject SceneObject { get; }
}
