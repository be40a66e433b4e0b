using System.Numerics;
using System.Text;
using Vexa.Client.Framework;
using Vexa.Engine;

namespace Frame;

/// <summary>
/// Helpers for UI scripts: rich-text markup, small 2-D angle and position helpers, facing, and dumps
/// of an object tree or a log text to files in the data folder. Angles are degrees.
/// </summary>
public static class UIUtil
{
    private const float RadToDeg = 57.29578f;

    /// <summary>How many tree dumps were written so far; it numbers the next dump's file.</summary>
    public static int WriteSceneObjectsInfoNum;

    public static string GetRichText(string str, string color) => GetRichText(str, color, false, -1);

    /// <summary>Colour markup innermost, then bold, then size outermost, each only when asked for.</summary>
    public static string GetRichText(string str, string color, bool b, int size = -1)
    {
        string text = str;
        if (!string.IsNullOrEmpty(color))
        {
            text = string.Format("<color=#{0}>{1}</color>", color, text);
        }
        if (b)
        {
            text = string.Format("<b>{0}</b>", text);
        }
        if (size >= 1)
        {
            text = string.Format("<size={0}>{1}</size>", size, text);
        }
        return text;
    }

    public static Vector3 Parabola(Vector3 p0, Vector3 p1, Vector3 p2, float t)
    {
        float u = 1 - t;
        return u * u * p0 + 2 * t * u * p1 + t * t * p2;
    }

    /// <summary>A point at distance |center − pos| in the direction of pos's angle (see <see cref="GetVec2Angle"/>) plus <paramref name="angle"/>; not offset by either point.</summary>
    public static Vector2 RotatePos(Vector2 pos, float angle, Vector2 center)
    {
        float theta = GetVec2Angle(pos, center) + angle;
        float radius = (center - pos).Length();
        return new Vector2(radius * MathF.Cos(theta / RadToDeg), radius * MathF.Sin(theta / RadToDeg));
    }

    // Scripts were tuned with 3.14 here, not π, so a right angle falls just short.
    public static Vector2 GetRoteMovePos(Vector2 souce, float angle, float length)
    {
        float a = angle * 3.14f / 180f;
        return souce + new Vector2(MathF.Cos(a), MathF.Sin(a)) * length;
    }

    public static Vector3 GetRoteMovePosVec3(Vector3 souce, float angle, float length)
    {
        float a = angle / RadToDeg;
        return new Vector3(souce.X + MathF.Cos(a) * length, souce.Y, souce.Z + MathF.Sin(a) * length);
    }

    /// <summary>The unsigned angle between a and b, or 360 minus it when a lies below b.</summary>
    public static float GetVec2Angle(Vector2 a, Vector2 b)
    {
        float unsigned = MathUtilities.UnsignedAngle(new Vector3(a, 0), new Vector3(b, 0));
        return a.Y < b.Y ? 360f - unsigned : unsigned;
    }

    /// <summary>The shortest rotation that turns the up axis onto b − a.</summary>
    public static Quaternion GetAngle(Vector3 a, Vector3 b)
    {
        Vector3 to = MathUtilities.Normalized(b - a);
        if (to == Vector3.Zero)
        {
            return Quaternion.Identity;
        }
        float dot = Vector3.Dot(Vector3.UnitY, to);
        if (dot < -0.99999f)
        {
            return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        }
        Vector3 axis = Vector3.Cross(Vector3.UnitY, to);
        return axis.LengthSquared() < 1e-12f
            ? Quaternion.Identity
            : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(Math.Clamp(dot, -1f, 1f)));
    }

    /// <summary>Turns the transform so that its forward axis points at the world point, with world up as up.</summary>
    public static void LookAtScreenPos(Transform trans, Vector3 vPosTarget)
    {
        Vector3 direction = vPosTarget - trans.Position;
        trans.Rotation = EulerMath.ToQuaternion(MathUtilities.CalculateDirection2EulerAngles(direction));
    }

    public static float GetAngleBetweenPostion(Vector3 VPosFrom, Vector3 vPosTo)
    {
        float unsigned = MathUtilities.UnsignedAngle(VPosFrom, vPosTo);
        return VPosFrom.Z * vPosTo.X - VPosFrom.X * vPosTo.Z < 0 ? unsigned : 360f - unsigned;
    }

    public static Vector3 GetBetweenPoint(Vector3 start, Vector3 end, float distance)
        => start + MathUtilities.Normalized(end - start) * distance;

    /// <summary>The node itself and all its descendants.</summary>
    public static int GetChildNum(Transform tranform)
    {
        int count = 1;
        for (int i = 0; i < tranform.ChildCount; i++)
        {
            count += GetChildNum(tranform.GetChild(i));
        }
        return count;
    }

    /// <summary>Appends every name of the subtree, pre-order, one per line; returns how many.</summary>
    public static int GetChildsName(Transform tranform, StringBuilder sb)
    {
        sb.Append(tranform.SceneObject.Name).Append('\n');
        int count = 1;
        for (int i = 0; i < tranform.ChildCount; i++)
        {
            count += GetChildsName(tranform.GetChild(i), sb);
        }
        return count;
    }

    /// <summary>Writes the names of the object's tree to "name" + dump number + ".txt" in the data folder.</summary>
    public static void WriteSceneObjectsInfo(SceneObject go)
    {
        var names = new StringBuilder();
        int count = GetChildsName(go.Transform, names);
        string path = SafeFileName.Within(AppInfo.PersistentDataPath, go.Name + WriteSceneObjectsInfoNum + ".txt");
        File.WriteAllText(path, count + "\n" + names, new UTF8Encoding(false));
        WriteSceneObjectsInfoNum++;
    }

    /// <summary>Writes the text to "name" + local date and time + ".txt" in the data folder.</summary>
    public static void WriteLog(string name, string log)
    {
        string stamp = DateTime.Now.ToString("yyyy-MM-dd HH：mm：ss", System.Globalization.CultureInfo.InvariantCulture);
        string path = SafeFileName.Within(AppInfo.PersistentDataPath, name + stamp + ".txt");
        File.WriteAllText(path, log, new UTF8Encoding(false));
    }
}
