using System.Numerics;
using Platform.Injection;
using Platform.Scenes;

namespace Tarvolin.Core.Data;

/// <summary>
/// Base of the controllers that hand out views <typeparamref name="R"/> for models
/// <typeparamref name="T"/>. Initialised by the container or lazily by its first use.
/// </summary>
public abstract class Controller<T, R> : Component, IInitializable, IDisposable, IController
    where T : class, IModel
    where R : View<T>
{
    public abstract void Initialize();

    public abstract void Dispose();

    /// <summary>A view for the model, showing it.</summary>
    public virtual R? Show(T? model)
    {
        var view = ProvideView();
        view?.UpdateView(model);
        return view;
    }

    /// <summary>A view for the model, placed under the parent with a neutral local transform.</summary>
    public R? Show(T? model, Transform parent)
    {
        var view = Show(model);
        if (view is null) return null;
        view.Transform.SetParent(parent, false);
        view.Transform.LocalPosition = Vector3.Zero;
        view.Transform.LocalRotation = Quaternion.Identity;
        view.Transform.LocalScale = Vector3.One;
        return view;
    }

    public IUpdatableView? Show(IModel? model) => Show(model as T);

    public abstract R? ProvideView();

    /// <summary>The view whose model passes the test, or none.</summary>
    public abstract R? Find(Func<T?, bool> criteria);

    public abstract bool FreeView(IUpdatableView? view);

    public abstract bool FreeView(IModel? model);

    public virtual void OnViewDestroyed(View<T> view) => UnregisterView((R)view);

    public virtual void RegisterView(R view) => view.OnViewDestroyedEvent += OnViewDestroyed;

    public virtual void UnregisterView(R view)
    {
        // The event always keeps its do-nothing handler, so removing ours never leaves it empty.
        view.OnViewDestroyedEvent = (View<T>.ViewEvent?)Delegate.Remove(view.OnViewDestroyedEvent, (View<T>.ViewEvent)OnViewDestroyed) ?? (_ => { });
    }
}
