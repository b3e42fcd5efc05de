using System.Globalization;
using Platform.Diagnostics;
using GraphicsColor = Platform.Graphics.Color;

namespace Tarvolin.UI.Framework.Customization;

/// <summary>Shared helpers of the customizers: colours from "RRGGBBAA" text and the missing-component error.</summary>
public abstract class CustomizerBase
{
    /// <summary>
    /// The eight hexadecimal digits RRGGBBAA as a colour; <paramref name="defaultColor"/> when the text
    /// is empty, not exactly eight characters long or not hexadecimal.
    /// </summary>
    public static GraphicsColor GetColorFromString(string? newColor, GraphicsColor defaultColor)
    {
        if (string.IsNullOrEmpty(newColor) || newColor.Length != 8) return defaultColor;
        var channels = new byte[4];
        for (var i = 0; i < 4; i++)
        {
            if (!byte.TryParse(newColor.AsSpan(i * 2, 2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out channels[i]))
                return defaultColor;
        }
        return new GraphicsColor(channels[0], channels[1], channels[2], channels[3]);
    }

    public static void ShowError(string objectName, string componentName, string propertyName) =>
        EngineLog.LogError("Unable to customize " + propertyName + " in " + objectName + ", because I can't find the " + componentName + " component");
}
