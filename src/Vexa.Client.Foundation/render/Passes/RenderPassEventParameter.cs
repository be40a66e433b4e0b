using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>A volume setting holding the point in a camera's frame at which a pass runs.</summary>
public sealed class RenderPassEventParameter(RenderPassEvent value, bool overrideState = false) : VolumeParameter<RenderPassEvent>(value, overrideState);
