/*
 * Projects each listed label's place to the screen and draws its text there twice, a dark shadow
 * first, then the label's own colour over it.
 */
using Raylib_cs;

namespace Vexa.Engine;

/// <summary>Draws the world labels over the 3D view, centred above their places; labels behind the camera are skipped.</summary>
internal static class LabelDrawPass
{
    public static void Draw(Camera3D view)
    {
        // Left unnormalised, since only the sign of the dot product below counts.
        var forward = view.Target - view.Position;
        var labels = RenderList.Labels;
        for (int i = 0; i < labels.Count; i++)
        {
            var label = labels[i];
            var place = label.Transform.Position + label.Offset;
            if (System.Numerics.Vector3.Dot(place - view.Position, forward) <= 0f || label.Text.Length == 0)
            {
                continue;
            }
            var screen = WorldView.ScreenPoint(place, view);
            int width = Raylib.MeasureText(label.Text, label.Size);
            var c = label.Color;
            // Half the width centres the text: 101 pixels wide at x 400, it starts at 350, its
            // shadow at 351.
            Raylib.DrawText(label.Text, (int)screen.X - width / 2 + 1, (int)screen.Y + 1, label.Size, new Color(0, 0, 0, 200));
            Raylib.DrawText(label.Text, (int)screen.X - width / 2, (int)screen.Y, label.Size, new Color(c.R, c.G, c.B, c.A));
        }
    }
}
