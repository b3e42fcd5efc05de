using Platform.Hosting;
using Tarvolin.Core.Assets;
using Tarvolin.People.Person;
using Tarvolin.People.Templates;
using Tarvolin.People.View;

namespace Tarvolin.People.Customers;

/// <summary>
/// The scene's "people" pool: person views are copies of the authored person template, parked and reused when
/// their person leaves. Every view template name (customer, season, VIP, elite, trainer) is a copy of that one
/// template; the kinds differ by the skin their registry gives them.
/// </summary>
public sealed class PeopleViewPool : IPeopleViewSource
{
    public const string POOL_ID = "people";

    /// <summary>
    /// Views made when the pool is first asked (the scene's first person): a busy gym holds 35 to 70 customers with
    /// its trainers and visitors, so play seldom needs a new view, whose objects and components are the biggest
    /// garbage a customer's arrival would make.
    /// </summary>
    public const int WARM_VIEWS = 96;

    private readonly Host _host;
    private GameObjectPool? _pool;

    public PeopleViewPool(Host host) => _host = host;

    public IPeopleView? Provide(string templateName)
    {
        var copy = Pool().getObject(PersonTemplateBuilder.TEMPLATE_NAME);
        var view = copy?.GetComponent<PeopleView>();
        if (view is null) Debug.LogError("#PeopleSystem# The people pool gave no view for " + templateName);
        return view;
    }

    public void Return(IPeopleView view) => Pool().unloadObject(view.GetGameObject());

    public void Destroy(IPeopleView view) => view.GetGameObject().Destroy();

    private GameObjectPool Pool()
    {
        if (_pool is { IsAlive: true }) return _pool;
        var holder = _host.CreateObject("Pool_" + POOL_ID);
        _pool = holder.AddComponent<GameObjectPool>();
        _pool.prefabs.Add(PersonTemplateBuilder.TEMPLATE_NAME);
        _pool.cantidadMinima.Add(WARM_VIEWS);
        _pool.Init();
        return _pool;
    }
}
