using System.Numerics;
using GraphicsColor = Platform.Graphics.Color;

namespace Tarvolin.UI.Framework.Buttons;

/// <summary>One of a <see cref="ButtonToggle"/>'s two looks: size, background sprite and colours.</summary>
public sealed record ButtonToggleLook(Vector2 Size, string? Background, GraphicsColor BackgroundColor, GraphicsColor LabelColor);
