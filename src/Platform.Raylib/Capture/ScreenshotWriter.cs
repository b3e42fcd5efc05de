using Platform.Diagnostics;
using RL = Raylib_cs.Raylib;

namespace Platform.Raylib.Capture;

/// <summary>
/// Writes what has been drawn this frame to a PNG file. Raylib's own screenshot call writes relative
/// to the working directory, so this reads the screen back and exports it under the full path.
/// </summary>
internal static class ScreenshotWriter
{
    /// <summary>Call between the frame's drawing and its end; returns false (and logs) when the file could not be written.</summary>
    public static bool Write(string path)
    {
        try
        {
            var fullPath = Path.GetFullPath(path);
            var folder = Path.GetDirectoryName(fullPath);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);

            // Draw calls are batched: flush them so that the read-back sees the whole frame.
            Raylib_cs.Rlgl.DrawRenderBatchActive();
            var image = RL.LoadImageFromScreen();
            try
            {
                if (!RL.ExportImage(image, fullPath))
                {
                    EngineLog.LogError($"Screenshot could not be written to {fullPath}");
                    return false;
                }
            }
            finally
            {
                RL.UnloadImage(image);
            }
            EngineLog.Log($"Screenshot written to {fullPath}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            EngineLog.LogError($"Screenshot could not be written to {path}: {e.Message}");
            return false;
        }
    }
}
