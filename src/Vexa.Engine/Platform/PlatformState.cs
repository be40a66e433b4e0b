namespace Vexa.Engine;

/// <summary>Returns the recorded platform settings to their start values; each host does so when it starts and ends.</summary>
internal static class PlatformState
{
    internal static void Reset()
    {
        ScreenSleep.Reset();
        QuitRequest.Reset();
        AudioStates.Reset();
        AudioSettingsRecorder.Reset();
        AudioSwitches.Reset();
        AudioEvents.Reset();
        AudioOutput.Reset();
        Input.Reset();
        NavMesh.Reset();
        RigBrain.Reset();
        RigImpulses.Reset();
        QualitySettings.Reset();
        TextureStreaming.Reset();
        FrameTimingManager.Reset();
        RenderSettings.Reset();
        ShaderGlobals.Reset();
        RenderPipelineManager.Reset();
        RenderDevice.Reset();
        Screen.ResetResolution();
        LightmapSettings.Reset();
        GL.invertCulling = false;
    }
}
