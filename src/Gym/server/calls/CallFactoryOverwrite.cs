using Microsoft.Extensions.DependencyInjection;

namespace Tarvolin.Server;

/// <summary>Serves requests for call class <typeparamref name="TReplaced"/> with calls of <typeparamref name="TReplacing"/>, without the overwrite log.</summary>
public class CallFactoryOverwrite<TReplaced, TReplacing> : ICallCreator
    where TReplaced : CallBase
    where TReplacing : TReplaced
{
    private readonly IServiceProvider _container;

    public CallFactoryOverwrite(CallFactory callFactory, IServiceProvider container)
    {
        this.callFactory = callFactory;
        _container = container;
        callFactory.Add(typeof(TReplaced), this, true);
    }

    public CallFactory callFactory { get; }

    public CallBase CreateCall()
    {
        TReplacing call = ActivatorUtilities.CreateInstance<TReplacing>(_container);
        call.OnInject();
        return call;
    }
}
