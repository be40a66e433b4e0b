/*
 * Remembers the values last handed to raylib, so that repeated Apply calls pass on only what
 * differs.
 */
using Raylib_cs;

namespace Vexa.Engine;

/// <summary>Gives the window the frame rate and vertical sync of <see cref="QualitySettings"/> whenever they change.</summary>
internal sealed class FramePacing
{
    private int _appliedFrameRate = int.MinValue;
    /// <summary>
    /// Null equals neither true nor false, so the first Apply sets or clears the hint.
    /// </summary>
    private bool? _appliedVSync;

    public void Apply()
    {
        int frameRate = QualitySettings.TargetFrameRate;
        if (frameRate != _appliedFrameRate)
        {
            _appliedFrameRate = frameRate;
            // A negative rate such as -1 becomes 0, raylib's value for no limit.
            Raylib.SetTargetFPS(Math.Max(0, frameRate));
        }

        bool vSync = QualitySettings.VSyncCount > 0;
        if (vSync != _appliedVSync)
        {
            _appliedVSync = vSync;
            if (vSync)
            {
                Raylib.SetWindowState(ConfigFlags.VSyncHint);
            }
            else
            {
                Raylib.ClearWindowState(ConfigFlags.VSyncHint);
            }
        }
    }
}
