using Platform.Graphics;
using Platform.Scenes;
using Platform.UI;

namespace Window.Tests.Platform.Raylib;

/// <summary>Gives an image the other of two colours at every update and remembers the last one it gave.</summary>
public sealed class ColourBlinker : Component
{
    public static readonly Color FIRST = new(250, 0, 250);
    public static readonly Color SECOND = new(0, 250, 250);

    public Image? Target;

    public Color Last { get; private set; } = SECOND;

    protected override void Update()
    {
        Last = Last == FIRST ? SECOND : FIRST;
        if (Target is not null) Target.Color = Last;
    }
}
