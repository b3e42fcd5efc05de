using Tarvolin.Core.Assets;

namespace Tarvolin.Core.Data;

/// <summary>A controller whose views come from an <see cref="ObjectPool"/> (the one on its object unless set).</summary>
public class PooledController<T, R> : Controller<T, R> where T : class, IModel where R : View<T>
{
    public ObjectPool? Pool { get; set; }

    private bool _isInitialized;

    public override void Initialize()
    {
        if (_isInitialized) return;
        _isInitialized = true;
        Pool ??= GetComponent<ObjectPool>();
        Pool?.Initialize();
    }

    public override R? ProvideView()
    {
        Initialize();
        return Pool?.Provide()?.GetComponent<R>();
    }

    /// <summary>Cleans the view and parks it; freeing none succeeds.</summary>
    public bool FreeView(R? view)
    {
        if (view is null) return true;
        view.Clean();
        return Pool?.Free(view.SceneObject) ?? false;
    }

    /// <summary>Frees the first view in pool order that shows exactly this model; false when none does.</summary>
    public bool FreeView(T? model)
    {
        if (model is null) return true;
        var view = Views().FirstOrDefault(v => ReferenceEquals(v.Model, model));
        return view is not null && FreeView(view);
    }

    public override bool FreeView(IUpdatableView? view) => view is null || (view is R typed && FreeView(typed));

    public override bool FreeView(IModel? model) => model is null || (model is T typed && FreeView(typed));

    /// <summary>Parks every view without cleaning them.</summary>
    public void FreeAll() => Pool?.FreeAll();

    /// <summary>The first handed-out view whose model passes the test.</summary>
    public override R? Find(Func<T?, bool> criteria)
    {
        Initialize();
        if (Pool is null) return null;
        foreach (var element in Pool.pooledElements)
        {
            if (!element.IsUsed) continue;
            var view = element.SceneObject.GetComponent<R>();
            if (view is not null && criteria(view.Model)) return view;
        }
        return null;
    }

    public override void OnViewDestroyed(View<T> view)
    {
        base.OnViewDestroyed(view);
        Pool?.Unregister(view.SceneObject);
    }

    public override void Dispose()
    {
        _isInitialized = false;
        GC.SuppressFinalize(this);
    }

    private IEnumerable<R> Views() =>
        Pool is null ? Enumerable.Empty<R>() : Pool.pooledElements.Select(e => e.SceneObject.GetComponent<R>()).OfType<R>();
}
