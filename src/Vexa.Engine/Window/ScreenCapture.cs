using Raylib_cs;

namespace Vexa.Engine;

/// <summary>Writes the frame being drawn to a PNG file; called before the frame is presented.</summary>
internal static class ScreenCapture
{
    public static bool Save(string path)
    {
        var fullPath = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(fullPath);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        // Drawing is batched; flush what is still queued so the capture holds the whole frame.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (Raylib.ExportImage(image, fullPath))
            {
                PlatformLog.Info("Screenshot written: " + fullPath);
                return true;
            }

            PlatformLog.Error("Screenshot could not be written: " + fullPath);
            return false;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
