using Platform.Injection;
using Platform.Scenes;
using Tarvolin.Core.Assets;

namespace Tarvolin.Core.Data;

/// <summary>An untyped pooled controller over <see cref="IUpdatableView"/> components, its pool on the same object.</summary>
public class GenericPooledController : Component, IController, IInitializable, IDisposable
{
    public ObjectPool? Pool { get; private set; }

    private bool _isInitialized;

    public virtual void Initialize()
    {
        if (_isInitialized) return;
        _isInitialized = true;
        Pool = GetComponent<ObjectPool>();
        Pool?.Initialize();
    }

    /// <summary>Destroys every view; a later <see cref="Show"/> grows the pool again.</summary>
    public virtual void Dispose()
    {
        Pool?.Dispose();
        _isInitialized = false;
        GC.SuppressFinalize(this);
    }

    public IUpdatableView? Show(IModel? model)
    {
        Initialize();
        var view = Pool?.Provide()?.GetComponent<IUpdatableView>();
        view?.UpdateView(model);
        return view;
    }

    /// <summary>Cleans the view (always) and parks it; false when the pool does not hold it.</summary>
    public bool FreeView(IUpdatableView? view)
    {
        if (view is null) return true;
        view.Clean();
        return view is Component component && Pool is not null && Pool.Free(component.SceneObject);
    }

    /// <summary>Frees the first view whose model is exactly this one; false when none is.</summary>
    public bool FreeView(IModel? model)
    {
        if (model is null) return true;
        if (Pool is null) return false;
        foreach (var element in Pool.pooledElements)
        {
            var view = element.SceneObject.GetComponent<IUpdatableView>();
            if (view is IModelRelated related && ReferenceEquals(related.BaseModel, model)) return FreeView(view);
        }
        return false;
    }

    /// <summary>Frees, with cleaning, every handed-out view.</summary>
    public void FreeAll()
    {
        Initialize();
        if (Pool is null) return;
        foreach (var element in Pool.pooledElements.ToArray())
        {
            if (element.IsUsed && element.SceneObject.GetComponent<IUpdatableView>() is { } view) FreeView(view);
        }
    }

    /// <summary>The first handed-out, living view object that passes the test.</summary>
    public SceneObject? Find(Func<SceneObject, bool> test) =>
        Pool?.pooledElements.FirstOrDefault(e => e.IsUsed && e.SceneObject.IsAlive && test(e.SceneObject))?.SceneObject;

    /// <summary>The first handed-out, living view <typeparamref name="R"/> whose model passes the test.</summary>
    public R? Find<T, R>(Func<T?, bool> test) where T : class, IModel where R : View<T>
    {
        if (Pool is null) return null;
        foreach (var element in Pool.pooledElements)
        {
            if (!element.IsUsed || !element.SceneObject.IsAlive) continue;
            if (element.SceneObject.GetComponent<R>() is { } view && test(view.Model)) return view;
        }
        return null;
    }
}
