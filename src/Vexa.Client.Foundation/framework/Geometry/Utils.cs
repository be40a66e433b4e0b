using System.Globalization;
using System.Numerics;
using SGF;
using SGF.Time;
using Vexa.Engine;

namespace Fire;

/// <summary>
/// Headings between the server's angles and the client's vectors, and small helpers that
/// many subsystems share. A server angle θ points along (cos θ, 0, sin θ), from +x toward +z;
/// a client yaw ψ along (sin ψ, 0, cos ψ); θ = 90 − ψ.
/// </summary>
public static class Utils
{
    private const float Pi = 3.1415927f;
    private const float DegreesPerRadian = 57.29578f;

    // A day inside the dates a date can hold, so that any zone offset stays inside too.
    private static readonly long EarliestDatedStamp = (long)(DateTime.MinValue - DateTime.UnixEpoch).TotalMilliseconds + 86_400_000;
    private static readonly long LatestDatedStamp = (long)(DateTime.MaxValue - DateTime.UnixEpoch).TotalMilliseconds - 86_400_000;

    private static int rep = 1;

    public static Vector3 ServerRota2Vector(float serverRota)
    {
        var radians = serverRota / 180f * Pi;
        return new Vector3(MathF.Cos(radians), 0f, MathF.Sin(radians));
    }

    public static Vector3 PosMoveBySeverRota(Vector3 pos, float serverRota, float radius) =>
        pos + ServerRota2Vector(serverRota) * radius;

    public static Vector3 GetClientRota2Vec3(float clientYRota)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, clientYRota / 180f * Pi);
        return Vector3.Normalize(Vector3.Transform(Vector3.UnitZ, turn));
    }

    public static Vector3 PosMoveByClientRota(Vector3 pos, float clientRota, float radius) =>
        pos + GetClientRota2Vec3(clientRota) * radius;

    /// <summary>The server angle of a client yaw, truncated toward zero (−180 … 180).</summary>
    public static int GetRoata2ServerAngle(float clientRota)
    {
        var direction = GetClientRota2Vec3(clientRota);
        return (int)(Math.Atan2(direction.Z, direction.X) * (double)DegreesPerRadian % 360);
    }

    /// <summary>Evenly spaced points from the start toward the end; the end itself is never in the list.</summary>
    public static List<Vector3> DividePoints(Vector3 startPoint, Vector3 endPoint, float distance,
        bool includeStartPoint, bool includeEndPoint, out Vector3 lastPoint)
    {
        var length = Vector3.Distance(startPoint, endPoint);
        var direction = length <= 0.00001f ? Vector3.Zero : Vector3.Normalize(endPoint - startPoint);
        var total = (int)MathF.Floor(length / distance) + (includeStartPoint ? 1 : 0) + (includeEndPoint ? 1 : 0);
        var count = total > 1 ? total : 1;
        var step = length / count;
        var points = new List<Vector3>(count);
        for (var i = 0; i < count; i++)
        {
            points.Add(startPoint + direction * step * i);
        }

        lastPoint = points[^1];
        return points;
    }

    /// <summary>The signed angle in degrees from one vector to another about the up vector.</summary>
    public static float GetAngle(Vector3 fromVector, Vector3 toVector, Vector3 upVector)
    {
        var magnitudes = Math.Sqrt((double)fromVector.LengthSquared() * toVector.LengthSquared());
        var unsigned = magnitudes < 1e-15
            ? 0.0
            : Math.Acos(Math.Clamp(Vector3.Dot(fromVector, toVector) / magnitudes, -1.0, 1.0)) * (180.0 / Math.PI);
        var side = Vector3.Dot(upVector, Vector3.Cross(fromVector, toVector));
        return (float)(side >= 0 ? unsigned : -unsigned);
    }

    /// <summary>The cool-down still to run, in milliseconds, at the current server time.</summary>
    public static long CalculateCD(long cdStartTime, long cdEndTime)
    {
        var now = TimeUtils.ServerNowStampMilli;
        long remaining = cdStartTime <= now && now < cdEndTime ? cdEndTime - now
            : now < cdStartTime ? cdEndTime - cdStartTime
            : 0;
        Debuger.Log(string.Format(CultureInfo.InvariantCulture, "公共CD 开始时间={0}-----结束时间={1}----cha={2}----leastCD={3}",
            FormatStamp(cdStartTime), FormatStamp(cdEndTime), cdEndTime - cdStartTime, remaining));
        return remaining;
    }

    /// <summary>Runs the callback; whatever it throws is logged and swallowed.</summary>
    public static void SafeRunAction(Action? action)
    {
        try
        {
            if (action is null)
            {
                throw new ArgumentNullException(nameof(action));
            }

            action();
        }
        catch (Exception e)
        {
            Debuger.Internal_LogError(" [SafeRunAction] catch error:  " + e.Message + "," + e.StackTrace);
        }
    }

    /// <summary>The first non-zero byte of bits 40–47 down to 8–15, else bits 0–7.</summary>
    public static int GetInt64High2Low8(long value)
    {
        for (var shift = 40; shift >= 8; shift -= 8)
        {
            var picked = (int)((value >> shift) & 0xFF);
            if (picked != 0)
            {
                return picked;
            }
        }
        return (int)(value & 0xFF);
    }

    /// <summary>A key of digits and upper-case letters; keys drawn one after another differ.</summary>
    public static string GenerateCheckCode(int codeCount)
    {
        var ticks = TimeUtils.ClientUtcNow.Ticks;
        var r = rep++;
        // The tick plus the call count, so calls within one tick never share a seed (a shared key loses an entity).
        var seed = unchecked((int)(uint)(ticks + r));
        var random = new Random(seed);
        var code = new char[Math.Max(codeCount, 0)];
        for (var i = 0; i < code.Length; i++)
        {
            var n = random.Next();
            code[i] = n % 2 == 0 ? (char)('0' + n % 10) : (char)('A' + n % 26);
        }
        return new string(code);
    }

    public static string GetPlatformString() => "Android";

    /// <summary>The address through which the video player reads a file packed with the application.</summary>
    public static string GetVideoPath(string localPath) =>
        "jar:file://" + AppInfo.DataPath + "!/assets/" + localPath;

    // A server's stamp past the dates a date can hold is written as it came, so the line never fails the count.
    private static string FormatStamp(long milliseconds) => milliseconds > EarliestDatedStamp && milliseconds < LatestDatedStamp
        ? TimeUtils.EpochMilliToDateTime(milliseconds).ToString("yyyy/MM/dd HH:mm:ss", CultureInfo.InvariantCulture)
        : milliseconds.ToString(CultureInfo.InvariantCulture);
}
