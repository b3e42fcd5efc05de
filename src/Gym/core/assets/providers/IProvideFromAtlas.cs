namespace Tarvolin.Core.Assets;

/// <summary>Sprites by name from the legacy atlas.</summary>
public interface IProvideFromAtlas
{
    Sprite? ProvideSpriteFromAtlasByName(string name);
}
