using Platform.Injection;
using System.Numerics;
using Platform.Scenes;

namespace Tarvolin.Core.Data;

/// <summary>A controller that owns a single view, made from its template on first need.</summary>
public class MonoController<T, R> : Controller<T, R> where T : class, IModel where R : View<T>
{
    /// <summary>The view template (a component of a template object).</summary>
    public R? ViewPrefab;

    public Transform? ViewParent;

    /// <summary>A view already in the scene, taken as the view at initialisation.</summary>
    public R? InitialView;

    /// <summary>Where a freed view is parked.</summary>
    public Vector3 _pooledPosition;

    /// <summary>The one view.</summary>
    public R? View { get; private set; }

    private TemplateRegistry _templates = null!;

    [Inject]
    public void Load(TemplateRegistry templates) => _templates = templates;

    public override void Initialize()
    {
        if (InitialView is not null) View = InitialView;
    }

    public override R? ProvideView()
    {
        if (View is not null) return View;
        if (ViewPrefab is null) return null;
        var copy = _templates.Clone(ViewPrefab.SceneObject, ViewParent);
        copy.Transform.Position = _pooledPosition;
        copy.SetActive(true);
        View = copy.GetComponent<R>();
        return View;
    }

    public override R? Show(T? model)
    {
        View = base.Show(model);
        return View;
    }

    /// <summary>The one view, whatever the criteria.</summary>
    public override R? Find(Func<T?, bool> criteria) => View;

    /// <summary>Cleans, detaches, deactivates and parks the view.</summary>
    public override bool FreeView(IUpdatableView? view)
    {
        view?.Clean();
        if (view is Component component)
        {
            component.Transform.SetParent(null, true);
            component.SceneObject.SetActive(false);
            component.Transform.Position = _pooledPosition;
        }
        return true;
    }

    /// <summary>False when there is no view or it shows another model.</summary>
    public override bool FreeView(IModel? model) => View is not null && ReferenceEquals(View.Model, model) && FreeView(View);

    public bool FreeView() => View is null || FreeView(View);

    /// <summary>Destroys the view's object and forgets it.</summary>
    public override void Dispose()
    {
        View?.SceneObject.Destroy();
        View = null;
        GC.SuppressFinalize(this);
    }
}
