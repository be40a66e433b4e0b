using System.Numerics;
using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>The five settings that the screen shock and the raw pass share: a colour and a focal ring.</summary>
public abstract class ScreenEffectVolume : VolumeComponent
{
    public ColorParameter ColorChange = new(Vector4.One, false, true);
    public Vector2Parameter FocalPoint = new(new Vector2(0.5f, 0.5f), false);
    public FloatParameter Size = new(0.1f, false);
    public FloatParameter Magnification = new(0.1f, false);
    public FloatParameter Speed = new(1f, false);
}
