using System.Drawing;
using System.Numerics;
using System.Text;
using SGF;
using Vexa.Client.Framework;
using Vexa.Engine;
using Image = Vexa.Engine.Image;

namespace Frame;

/// <summary>
/// Helpers for UI scripts: greying controls, making UI objects, rich-text markup, small 2-D angle and position
/// helpers, facing, a camera snapshot, the blurred window backdrop's screenshot, and dumps of an object tree or a
/// log text to files in the data folder. Angles are degrees.
/// </summary>
public static class UIUtil
{
    private const float RadToDeg = 57.29578f;

    private static Material? _GrayMaterial;

    /// <summary>How many tree dumps were written so far; it numbers the next dump's file.</summary>
    public static int WriteSceneObjectsInfoNum;

    // The backdrop screenshot keeps the screen size of the moment the class was first used; the render texture
    // takes its pixel memory, and the texture is made, only when the first screenshot is taken.
    private static readonly Size BlurSize = new(Screen.Width, Screen.Height);
    private static RenderTexture? _uiRootBlurRt;
    private static Texture2D? _uiRootBlurTx;

    private static RenderTexture uiRootBlurRt => _uiRootBlurRt ??= new RenderTexture(BlurSize.Width, BlurSize.Height, 16);

    private static Texture2D uiRootBlurTx => _uiRootBlurTx ??= new Texture2D(BlurSize.Width, BlurSize.Height);

    private static readonly Rectangle uiRootBlurRect = new(0, 0, BlurSize.Width, BlurSize.Height);

    /// <summary>The shared grey material, made from the shader "UI/Gray" on first use.</summary>
    public static Material GrayMaterial => _GrayMaterial ??= new Material(
        Shader.Find("UI/Gray") ?? throw new InvalidOperationException("The engine has no shader \"UI/Gray\"."));

    /// <summary>
    /// Greys a control out or back: a selectable control becomes not interactable while grey (when
    /// <paramref name="changeMouseEnable"/>) and its image takes the grey material; a plain image takes the material.
    /// Anything else, or nothing, is left alone.
    /// </summary>
    public static void GrayUI(Component? ui, bool gray, bool changeMouseEnable = true)
    {
        Image? image;
        if (ui is Selectable selectable)
        {
            if (changeMouseEnable)
            {
                selectable.Interactable = !gray;
            }
            image = selectable.Image;
        }
        else
        {
            image = ui as Image;
        }

        if (image is not null)
        {
            image.Material = gray ? GrayMaterial : null;
        }
    }

    /// <summary>
    /// Makes a copy of the built-in template at <paramref name="path"/> under the first canvas on
    /// <paramref name="parent"/> or its active descendants, with local scale (1, 1, 0) and local position zero.
    /// </summary>
    /// <exception cref="InvalidOperationException">No template lies at the path, or no canvas under the parent.</exception>
    public static SceneObject Instantiate(string path, SceneObject parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        Canvas canvas = parent.GetComponentInChildren<Canvas>()
            ?? throw new InvalidOperationException("Instantiate(): '" + parent.Name + "' has no canvas to put '" + path + "' under.");
        Template template = ResourceHelperMono.LoadAsset(path)
            ?? throw new InvalidOperationException("Instantiate(): no built-in template at '" + path + "'.");
        SceneObject created = template.Instantiate(canvas.Transform);
        created.Transform.LocalScale = new Vector3(1f, 1f, 0f);
        created.Transform.LocalPosition = Vector3.Zero;
        return created;
    }

    /// <summary>A new empty UI object; under <paramref name="parent"/>, when given, at its origin, on its layer.</summary>
    public static SceneObject AddChild(SceneObject? parent)
    {
        var child = new SceneObject("GameObject");
        child.AddComponent<RectTransform>();
        if (parent is not null)
        {
            child.Transform.SetParent(parent.Transform, keepWorld: false);
            child.Transform.LocalPosition = Vector3.Zero;
            child.Transform.LocalRotation = Quaternion.Identity;
            child.Transform.LocalScale = Vector3.One;
            child.Layer = parent.Layer;
        }
        return child;
    }

    /// <summary>True when the UI's selected object is a text input field.</summary>
    /// <exception cref="InvalidOperationException">There is no event system.</exception>
    public static bool IsInputField()
    {
        EventSystem events = EventSystem.Current ?? throw new InvalidOperationException("IsInputField(): there is no event system.");
        return events.SelectedObject?.GetComponent<InputField>() is not null;
    }

    /// <summary>Moves <paramref name="slow"/>'s upper anchor toward <paramref name="target"/>'s by frame time × speed (at most all the way).</summary>
    public static void SlowMove(RectTransform target, RectTransform slow, float speed = 2f)
    {
        float fraction = Math.Clamp(GameTime.DeltaTime * speed, 0f, 1f);
        slow.AnchorMax = Vector2.Lerp(slow.AnchorMax, target.AnchorMax, fraction);
    }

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

    /// <summary>
    /// Renders the camera once into a new texture (the camera's own target, or one of the rectangle's whole-pixel
    /// size made for the capture) and writes it as a PNG into the streaming-assets folder, named "renderTexture",
    /// today's UTC date in the current culture's short form and ".png". Characters a file name cannot hold (the
    /// date's "/" among them) become "_", so the file stays in that folder.
    /// </summary>
    public static Texture2D CaptureCamera(Camera ca, RectangleF rect)
    {
        RenderTexture? made = ca.TargetTexture is null ? new RenderTexture((int)rect.Width, (int)rect.Height, 0) : null;
        RenderTexture target = ca.TargetTexture ?? made!;
        Texture2D picture;
        try
        {
            ca.TargetTexture = target;
            target.AntiAliasing = 2;
            ca.Render();
            RenderTexture.Active = target;
            picture = new Texture2D(target.Width, target.Height);
            picture.ReadPixels(new Rectangle(0, 0, target.Width, target.Height), 0, 0);
        }
        finally
        {
            if (made is not null)
            {
                ca.TargetTexture = null;
            }
            RenderTexture.Active = null;
            made?.Release();
        }

        string folder = AppInfo.StreamingAssetsPath;
        Directory.CreateDirectory(folder);
        string path = SafeFileName.Within(folder, "renderTexture" + DateTime.UtcNow.ToShortDateString() + ".png");
        File.WriteAllBytes(path, picture.EncodeToPNG());
        Debuger.Internal_Log("截图：" + path);
        return picture;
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

    /// <summary>
    /// Renders the camera into the screen-sized backdrop texture and shows that picture in the image (pivot at its
    /// lower-left corner); the image's material does the blurring. The camera's and the active target are reset after.
    /// </summary>
    public static void ScreenshotToBlurImage(Camera m_Camera, Image mImage)
    {
        ArgumentNullException.ThrowIfNull(m_Camera);
        ArgumentNullException.ThrowIfNull(mImage);
        try
        {
            m_Camera.TargetTexture = uiRootBlurRt;
            m_Camera.Render();
            RenderTexture.Active = uiRootBlurRt;
            uiRootBlurTx.ReadPixels(uiRootBlurRect, 0, 0);
            mImage.Sprite = new Sprite(uiRootBlurTx, new SpriteRect(uiRootBlurRect.X, uiRootBlurRect.Y, uiRootBlurRect.Width, uiRootBlurRect.Height), Vector2.Zero);
        }
        finally
        {
            m_Camera.TargetTexture = null;
            RenderTexture.Active = null;
        }
    }

    /// <summary>Writes the names of the object's tree to "name" + dump number + ".txt" in the data folder.</summary>
    public static void WriteSceneObjectsInfo(SceneObject go)
    {
        var names = new StringBuilder();
        int count = GetChildsName(go.Transform, names);
        DataFolderFile.WriteAllText(go.Name + WriteSceneObjectsInfoNum + ".txt", count + "\n" + names);
        WriteSceneObjectsInfoNum++;
    }

    /// <summary>Writes the text to "name" + local date and time + ".txt" in the data folder, within the logs' bounds (<see cref="ScriptLogs"/>).</summary>
    public static void WriteLog(string name, string log) => ScriptLogs.Write(name, log);
}
