/*
 * Lets a volume carry the fog blend mode as a parameter.
 */
using Vexa.Engine;

namespace Vexa.Client.Render;

public sealed class ScreenFogBlendModeParameter(ScreenFogBlendMode value, bool overrideState = false) : VolumeParameter<ScreenFogBlendMode>(value, overrideState);
