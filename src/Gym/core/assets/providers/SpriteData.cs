namespace Tarvolin.Core.Assets;

/// <summary>One entry of the legacy atlas; two entries are equal when their names are.</summary>
public sealed class SpriteData : IEquatable<SpriteData>
{
    public SpriteData(string name, Sprite sprite)
    {
        this.name = name;
        this.sprite = sprite;
    }

    public string name;
    public Sprite sprite;

    public bool Equals(SpriteData? other) => other is not null && other.name == name;

    public override bool Equals(object? obj) => Equals(obj as SpriteData);

    public override int GetHashCode() => name.GetHashCode(StringComparison.Ordinal);
}
