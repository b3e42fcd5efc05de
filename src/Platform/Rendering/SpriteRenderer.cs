using System.Numerics;
using Platform.Graphics;
using Platform.Scenes;

namespace Platform.Rendering;

/// <summary>
/// A flat picture in the world (an icon over a machine, a shadow blob): a sprite name, a tint and a size in local
/// units, meant to face the camera when <see cref="Billboard"/>, else to lie in the object's local XY plane. Listed in
/// the host's <see cref="RenderList"/> while active and enabled; the window backend draws it as a quad of the sprite's
/// texture (a lettered disc when there is no picture of that name) after the world's meshes.
/// </summary>
public class SpriteRenderer : Component
{
    public string? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public Vector2 Size { get; set; } = Vector2.One;

    public bool Billboard { get; set; } = true;

    /// <summary>Higher orders draw later among sprites.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Its slot in the host's render list (-1 when not listed).</summary>
    internal int RenderSlot { get; set; } = -1;

    protected internal override void OnCloned(Component original) => RenderSlot = -1;

    protected override void OnEnable() => RunningHost.Renderers.AddSprite(this);

    protected override void OnDisable() => RunningHost.Renderers.RemoveSprite(this);
}
