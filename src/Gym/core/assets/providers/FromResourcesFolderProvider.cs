using Platform.Resources;

namespace Tarvolin.Core.Assets;

/// <summary>
/// The last link of the chain: assets in the content folder by path. Texts are any authored file,
/// sprites a ".png" at the path (a plain name also in <see cref="SPRITES_FOLDER"/>, where the window finds its
/// pictures), atlases (either kind) an authored atlas file at the path.
/// </summary>
public sealed class FromResourcesFolderProvider : AssetProvider
{
    /// <summary>The content's folder of sprite pictures, one "name.png" a sprite.</summary>
    public const string SPRITES_FOLDER = "sprites";

    private readonly ResourceFolder _resources;

    public FromResourcesFolderProvider(ResourceFolder resources) => _resources = resources;

    public override T? ProvideResourceByName<T>(string name, bool closeBundle = false, CleanType cleanType = CleanType.ON_EXIT_SCENE) where T : class =>
        Load<T>(name) ?? Next<T>(name, closeBundle, cleanType);

    public override bool UnloadResource(string name) => NextUnload(name);

    public override void Dispose()
    {
    }

    private T? Load<T>(string name) where T : class
    {
        if (typeof(T) == typeof(Sprite))
        {
            string file = name.EndsWith(".png", StringComparison.OrdinalIgnoreCase) ? name : name + ".png";
            string? path = _resources.Resolve(file) ?? (name.Contains('/') ? null : _resources.Resolve(SPRITES_FOLDER + "/" + file));
            return path is not null ? new Sprite(Path.GetFileNameWithoutExtension(name), path) as T : null;
        }
        if (typeof(T) != typeof(TextAsset) && typeof(T) != typeof(SpriteAtlas) && typeof(T) != typeof(Atlas))
            return null;
        if (!_resources.Exists(name) || _resources.LoadText(name) is not { } text)
            return null;
        if (typeof(T) == typeof(TextAsset))
            return new TextAsset(name, text) as T;
        string folder = name.Contains('/') ? name[..name.LastIndexOf('/')] : "";
        var sprites = AtlasText.ReadSprites(name, text, folder);
        if (typeof(T) == typeof(SpriteAtlas))
            return new SpriteAtlas(name, sprites) as T;
        var atlas = new Atlas();
        foreach (Sprite sprite in sprites)
            atlas.AddSprite(sprite.Name, sprite);
        return atlas as T;
    }
}
