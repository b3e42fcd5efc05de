namespace Tarvolin.Core.Assets;

/// <summary>Sprites from the legacy atlas; a name it lacks goes on to the next provider.</summary>
public sealed class FromAtlasProvider : AssetProvider
{
    private readonly Atlas atlas;

    public FromAtlasProvider(Atlas atlas) => this.atlas = atlas;

    public override T? ProvideResourceByName<T>(string name, bool closeBundle = false, CleanType cleanType = CleanType.ON_EXIT_SCENE) where T : class =>
        atlas.GetSprite(name) is { } sprite ? sprite as T : Next<T>(name, closeBundle, cleanType);

    public override bool UnloadResource(string name) => NextUnload(name);

    public override void Dispose()
    {
    }
}
