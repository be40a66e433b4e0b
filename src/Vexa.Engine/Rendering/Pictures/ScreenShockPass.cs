using System.Numerics;

namespace Vexa.Engine;

/// <summary>
/// A shock ring around "_FocalPoint" (texture coordinates): pixels near the distance "_Size" from it are read from
/// further out, by up to "_Magnification" × "_Size"; the ring's strength pulses with "_Speed" over "_Time".
/// </summary>
internal static class ScreenShockPass
{
    public static void Run(Texture2D source, Texture2D destination, Material material)
    {
        var focal = PassValues.Vector(material, "_FocalPoint");
        var focus = new Vector2(focal.X, focal.Y);
        float size = Math.Max(PassValues.Float(material, "_Size"), 0.0001f);
        float strength = PassValues.Float(material, "_Magnification") * (0.75f + 0.25f * MathF.Cos(PassValues.Float(material, "_Time") * PassValues.Float(material, "_Speed")));
        for (int y = 0; y < destination.Height; y++)
        {
            for (int x = 0; x < destination.Width; x++)
            {
                var uv = PicturePixels.Uv(destination, x, y);
                var away = uv - focus;
                float distance = away.Length();
                float ring = (distance - size) / (0.5f * size);
                float weight = MathF.Exp(-ring * ring);
                var direction = distance > 0.0001f ? away / distance : Vector2.Zero;
                PicturePixels.Write(destination, x, y, PicturePixels.Sample(source, uv + direction * (strength * size * weight)));
            }
        }
    }
}
