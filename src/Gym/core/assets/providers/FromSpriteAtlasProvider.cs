namespace Tarvolin.Core.Assets;

/// <summary>Sprites from the sprite atlases of the build; the first atlas holding a name decides.</summary>
public sealed class FromSpriteAtlasProvider : AssetProvider
{
    private readonly List<SpriteAtlas> atlases;

    public FromSpriteAtlasProvider(List<SpriteAtlas> atlases) => this.atlases = atlases;

    public override T? ProvideResourceByName<T>(string name, bool closeBundle = false, CleanType cleanType = CleanType.ON_EXIT_SCENE) where T : class
    {
        foreach (SpriteAtlas atlas in atlases)
        {
            // A name an atlas holds is that atlas's sprite: asked as anything else, it is nothing.
            if (atlas.GetSprite(name) is { } sprite)
                return sprite as T;
        }
        return Next<T>(name, closeBundle, cleanType);
    }

    public override bool UnloadResource(string name) => NextUnload(name);

    public override void Dispose()
    {
    }
}
