using Platform.Scenes;

namespace Tarvolin.Core.Data;

/// <summary>
/// A scene component that displays one model. Showing a model activates the view, keeps the
/// model and draws it; cleaning forgets the model (views never own their models).
/// </summary>
public abstract class View<T> : Component, IModelRelated, IUpdatableView, IObjectRelated, IUpdatableView<T> where T : class, IModel
{
    /// <summary>Handler of the view's destroyed event.</summary>
    public delegate void ViewEvent(View<T> view);

    /// <summary>Raised when the view is destroyed; holds a do-nothing handler from the start.</summary>
    public ViewEvent OnViewDestroyedEvent = _ => { };

    /// <summary>The model shown, or none.</summary>
    public T? Model { get; set; }

    public IModel? BaseModel
    {
        get => Model;
        set => Model = value as T;
    }

    public void UpdateView(T? model)
    {
        SceneObject.SetActive(true);
        Model = model;
        Show(model);
    }

    /// <summary>A model of another type is taken as none.</summary>
    public void UpdateView(IModel? model) => UpdateView(model as T);

    public virtual void Clean() => Model = null;

    /// <summary>Draws the model.</summary>
    protected abstract void Show(T? model);
}
