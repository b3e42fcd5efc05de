namespace Tarvolin.Core.Assets;

/// <summary>
/// One link of the asset chain: it looks in one place and hands a request it cannot serve to the
/// next provider; the last provider has none.
/// </summary>
public abstract class AssetProvider : IAssetProvider, IDisposable
{
    protected AssetProvider? nextProvider;

    public AssetProvider? NextProvider
    {
        get => nextProvider;
        set => nextProvider = value;
    }

    public abstract void Dispose();

    public abstract T? ProvideResourceByName<T>(string name, bool closeBundle = false, CleanType cleanType = CleanType.ON_EXIT_SCENE) where T : class;

    public abstract bool UnloadResource(string name);

    /// <summary>The next provider's answer, or null at the end of the chain.</summary>
    protected T? Next<T>(string name, bool closeBundle, CleanType cleanType) where T : class =>
        nextProvider?.ProvideResourceByName<T>(name, closeBundle, cleanType);

    /// <summary>The next provider's release, or false at the end of the chain.</summary>
    protected bool NextUnload(string name) => nextProvider?.UnloadResource(name) ?? false;
}
