namespace Tarvolin.People.Looks;

/// <summary>The scene's pool of effects and money pop-ups (the pool of id "gameplay"), by template name.</summary>
public interface IGameplayPool
{
    /// <summary>A free copy of the named template's component <typeparamref name="T"/>; null (logged by the pool) when there is none.</summary>
    T? Provide<T>(string templateName) where T : class;

    /// <summary>Parks a copy again.</summary>
    void Return(Platform.Scenes.SceneObject copy);
}
