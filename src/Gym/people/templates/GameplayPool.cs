/*
 * Lends out copies of the effect templates by name and takes them back, both ways going through
 * Pool, which builds the underlying GameObjectPool when none is alive.
 */
using Platform.Hosting;
using Platform.Scenes;
using Tarvolin.Core.Assets;
using Tarvolin.People.Looks;

namespace Tarvolin.People.Templates;

/// <summary>
/// The scene's "gameplay" pool of effects and money pop-ups: a <see cref="GameObjectPool"/> made on first use in
/// the active scene, holding the effect templates.
/// </summary>
public sealed class GameplayPool : IGameplayPool
{
    public const string POOL_ID = "gameplay";

    private readonly Host _host;
    private GameObjectPool? _pool;

    public GameplayPool(Host host) => _host = host;

    public T? Provide<T>(string templateName) where T : class
    {
        var pool = Pool();
        var copy = pool.getObject(templateName);
        if (copy is null)
        {
            Debug.LogError("No object with name " + templateName + " found in pool");
            return null;
        }
        var particle = copy.GetComponent<ParticlePooleable>();
        // EffectTemplates adds this component without setting its pool, so it is set on each take,
        // before the caller gets the copy.
        if (particle is not null) particle.Pool = this;
        var component = copy.GetComponent<T>();
        if (component is null) Debug.LogError("Object from pool with name " + templateName + " has no component of type " + typeof(T).Name);
        return component;
    }

    public void Return(SceneObject copy) => Pool().unloadObject(copy);

    private GameObjectPool Pool()
    {
        if (_pool is { IsAlive: true }) return _pool;
        var holder = _host.CreateObject("Pool_" + POOL_ID);
        _pool = holder.AddComponent<GameObjectPool>();
        // Only names go in; their builders come from EffectTemplates.Register, which this class
        // does not call, so it has to have run before.
        _pool.prefabs.AddRange(EffectTemplates.NAMES);
        _pool.Init();
        return _pool;
    }
}
