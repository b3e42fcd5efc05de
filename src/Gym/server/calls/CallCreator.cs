using Microsoft.Extensions.DependencyInjection;

namespace Tarvolin.Server;

/// <summary>
/// The container factory of call class T: registers itself with the call factory when made, and
/// makes each new T through the container (constructor injection), then runs its <see cref="CallBase.OnInject"/>.
/// Every call class nests a <c>Factory</c> derived from this.
/// </summary>
public class CallCreator<T> : ICallCreator where T : CallBase
{
    private readonly IServiceProvider _container;

    public CallCreator(CallFactory callFactory, IServiceProvider container)
    {
        this.callFactory = callFactory;
        _container = container;
        callFactory.Add(typeof(T), this, false);
    }

    public CallFactory callFactory { get; }

    public CallBase CreateCall()
    {
        T call = ActivatorUtilities.CreateInstance<T>(_container);
        call.OnInject();
        return call;
    }
}
