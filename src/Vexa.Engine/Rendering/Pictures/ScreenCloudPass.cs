using System.Numerics;

namespace Vexa.Engine;

/// <summary>
/// The screen cloud: the picture mixes towards "_Color" by "_Fade", most at the top edge and not at all at the
/// bottom, in soft bands that drift with the player's ground position "_PlayerPos" (x, z).
/// </summary>
internal static class ScreenCloudPass
{
    public static void Run(Texture2D source, Texture2D destination, Material material)
    {
        var tint = PassValues.Vector(material, "_Color");
        float fade = PassValues.Float(material, "_Fade");
        var player = PassValues.Vector(material, "_PlayerPos");
        for (int y = 0; y < destination.Height; y++)
        {
            for (int x = 0; x < destination.Width; x++)
            {
                var uv = PicturePixels.Uv(destination, x, y);
                float bands = 0.75f + 0.25f * MathF.Sin((uv.X + player.X * 0.01f) * 12.566371f + (uv.Y + player.Y * 0.01f) * 6.2831853f);
                float amount = PicturePixels.Saturate(fade * uv.Y * bands);
                var colour = PicturePixels.Sample(source, uv);
                var rgb = Vector3.Lerp(new Vector3(colour.X, colour.Y, colour.Z), new Vector3(tint.X, tint.Y, tint.Z), amount);
                PicturePixels.Write(destination, x, y, new Vector4(rgb, colour.W));
            }
        }
    }
}
