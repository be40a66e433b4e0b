/*
 * Checks the helpers for rich text, angles and curves, and those that write logs and scene tree
 * dumps. The geometry tests compare within a tolerance or a number of decimals where rounding
 * matters, and otherwise use inputs with exact results. The file tests read back what was written
 * to the temporary data folder, which Dispose removes from use before the host goes. The dump
 * counter is static and outlives a single test, so expected file names are built from its current
 * value.
 */
using System.Numerics;
using System.Text;
using Vexa.Engine;
using FrameUIUtil = Frame.UIUtil;

namespace Vexa.Client.Tests.Framework.Frame;

[Collection(SharedStateCollection.Name)]
public sealed class UIUtilTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly TempDataFolder _folder = new();

    public void Dispose()
    {
        _folder.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// Passes only below the tolerance, measured as the distance between the points and not per
    /// coordinate.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector2.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Each tag appears only when asked for: an empty colour adds none, and sizes of -1 and 0 add
    /// none while 1 does.
    /// </summary>
    [Theory]
    [InlineData("hp", "ff0000", true, 24, "<size=24><b><color=#ff0000>hp</color></b></size>")]
    [InlineData("hp", "", false, -1, "hp")]
    [InlineData("hp", "00ff00", false, 0, "<color=#00ff00>hp</color>")]
    [InlineData("hp", "", true, 1, "<size=1><b>hp</b></size>")]
    public void GetRichText_nests_size_outermost_and_colour_innermost(string text, string color, bool bold, int size, string expected)
    {
        Assert.Equal(expected, FrameUIUtil.GetRichText(text, color, bold, size));
    }

    [Fact]
    public void GetRichText_short_form_only_colours()
    {
        Assert.Equal("<color=#fff>a</color>", FrameUIUtil.GetRichText("a", "fff"));
    }

    [Fact]
    public void Angle_helpers()
    {
        // The x of 0.0008 is the cosine of 1.57, half of 3.14, and the tolerance is tight enough
        // to reject an exact 0. The Vector3 form below is held to a true right angle and moves in
        // x and z, leaving y at 5.
        AssertNear(new Vector2(0.0008f, 1.0f), FrameUIUtil.GetRoteMovePos(Vector2.Zero, 90, 1), 1e-4f);
        Vector3 v3 = FrameUIUtil.GetRoteMovePosVec3(new Vector3(0, 5, 0), 90, 1);
        Assert.True(Vector3.Distance(new Vector3(0, 5, 1), v3) < 1e-5f);

        Assert.Equal(270f, FrameUIUtil.GetVec2Angle(new Vector2(1, 0), new Vector2(0, 1)), 3);
        // Swapping the points turns 270 into 90, so the argument order matters; equal points give
        // 0.
        Assert.Equal(90f, FrameUIUtil.GetVec2Angle(new Vector2(0, 1), new Vector2(1, 0)), 3);
        Assert.Equal(0f, FrameUIUtil.GetVec2Angle(Vector2.Zero, new Vector2(0, 0)), 3);

        Assert.Equal(270f, FrameUIUtil.GetAngleBetweenPostion(new Vector3(0, 0, 1), new Vector3(1, 0, 0)), 3);
        Assert.Equal(90f, FrameUIUtil.GetAngleBetweenPostion(new Vector3(1, 0, 0), new Vector3(0, 0, 1)), 3);
    }

    [Fact]
    public void RotatePos_turns_by_the_angle_at_the_distance_between_the_points()
    {
        // Angle of (1, 0) against (0, 1) is 270; plus 90 is 360; the distance is √2.
        AssertNear(new Vector2(MathF.Sqrt(2), 0), FrameUIUtil.RotatePos(new Vector2(1, 0), 90, new Vector2(0, 1)));
    }

    [Fact]
    public void Parabola_and_between_points()
    {
        // The middle point pulls the curve but does not lie on it: halfway, the weights are 0.25,
        // 0.5 and 0.25, so a height of 2 yields 1.
        Assert.Equal(new Vector3(1, 1, 0), FrameUIUtil.Parabola(Vector3.Zero, new Vector3(1, 2, 0), new Vector3(2, 0, 0), 0.5f));
        Assert.Equal(new Vector3(3, 0, 0), FrameUIUtil.GetBetweenPoint(Vector3.Zero, new Vector3(10, 0, 0), 3));
        // Coinciding points have no direction to move in, so the start comes back instead of a
        // division by zero.
        Assert.Equal(new Vector3(1, 1, 1), FrameUIUtil.GetBetweenPoint(new Vector3(1, 1, 1), new Vector3(1, 1, 1), 3));
    }

    /// <summary>
    /// The rows are offsets from (1, 1, 1), which shows that only the direction between the points
    /// counts and not its length.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(1, 0, 0)]
    [InlineData(1, 1, 1)]
    [InlineData(-1, -2, 0.5f)]
    public void GetAngle_turns_up_onto_the_direction(float x, float y, float z)
    {
        Quaternion rotation = FrameUIUtil.GetAngle(new Vector3(1, 1, 1), new Vector3(1 + x, 1 + y, 1 + z));
        // Applying the rotation avoids comparing quaternions directly, where a value and its
        // negative mean the same turn.
        Vector3 turned = Vector3.Transform(Vector3.UnitY, rotation);
        Assert.True(Vector3.Distance(Vector3.Normalize(new Vector3(x, y, z)), turned) < 1e-4f, $"{turned}");
    }

    [Fact]
    public void GetAngle_of_straight_down_and_of_no_direction()
    {
        // Straight down is opposite to up, so their cross product is zero and offers no axis to
        // turn about; this needs its own case.
        Vector3 down = Vector3.Transform(Vector3.UnitY, FrameUIUtil.GetAngle(Vector3.Zero, new Vector3(0, -3, 0)));
        Assert.True(Vector3.Distance(-Vector3.UnitY, down) < 1e-4f);
        Assert.Equal(Quaternion.Identity, FrameUIUtil.GetAngle(Vector3.One, Vector3.One));
    }

    [Fact]
    public void LookAtScreenPos_points_the_forward_axis_at_the_target()
    {
        var transform = new SceneObject("looker").Transform;
        transform.Position = new Vector3(1, 2, 3);
        var target = new Vector3(-4, 6, 8);

        FrameUIUtil.LookAtScreenPos(transform, target);

        Assert.True(Vector3.Distance(Vector3.Normalize(target - transform.Position), transform.Forward) < 1e-4f);
        Assert.True(MathF.Abs(transform.Right.Y) < 1e-4f); // no roll: right stays level
    }

    /// <summary>
    /// Builds Root with children A and B, and A1 under A. That shape tells the orders apart: depth
    /// first gives Root, A, A1, B, while level by level would put B before A1.
    /// </summary>
    private static SceneObject Tree()
    {
        var root = new SceneObject("Root");
        var a = new SceneObject("A");
        a.Transform.SetParent(root.Transform);
        new SceneObject("A1").Transform.SetParent(a.Transform);
        new SceneObject("B").Transform.SetParent(root.Transform);
        return root;
    }

    [Fact]
    public void Subtree_counts_and_names_in_pre_order()
    {
        SceneObject root = Tree();
        var names = new StringBuilder();

        // The count includes the starting object, so a lone leaf is 1.
        Assert.Equal(1, FrameUIUtil.GetChildNum(new SceneObject("leaf").Transform));
        Assert.Equal(4, FrameUIUtil.GetChildNum(root.Transform));
        Assert.Equal(4, FrameUIUtil.GetChildsName(root.Transform, names));
        Assert.Equal("Root\nA\nA1\nB\n", names.ToString());
    }

    [Fact]
    public void Tree_dumps_are_numbered_files_in_the_data_folder()
    {
        SceneObject root = Tree();
        // Earlier dumps may have advanced the counter, so the test works from its present value
        // and expects two more at the end.
        int first = FrameUIUtil.WriteSceneObjectsInfoNum;

        FrameUIUtil.WriteSceneObjectsInfo(root);
        FrameUIUtil.WriteSceneObjectsInfo(root);

        // The first line is the object count, followed by one name per line.
        Assert.Equal("4\nRoot\nA\nA1\nB\n", File.ReadAllText(Path.Combine(_folder.Path, $"Root{first}.txt")));
        Assert.True(File.Exists(Path.Combine(_folder.Path, $"Root{first + 1}.txt")));
        Assert.Equal(first + 2, FrameUIUtil.WriteSceneObjectsInfoNum);
    }

    [Fact]
    public void WriteLog_names_the_file_by_date_and_time()
    {
        FrameUIUtil.WriteLog("battle", "第一行\nline 2");

        // The list file shares the folder and is left out, so that exactly one log remains.
        string file = Assert.Single(Directory.GetFiles(_folder.Path), f => Path.GetFileName(f) != global::Frame.ScriptLogs.ListFile);
        // The time is written with full-width colons, since Windows does not allow the ordinary
        // colon in file names.
        Assert.Matches(@"battle\d{4}-\d{2}-\d{2} \d{2}：\d{2}：\d{2}\.txt$", file);
        Assert.Equal("第一行\nline 2", File.ReadAllText(file));
    }

    /// <summary>
    /// The rows try a climb to parent folders, an absolute path, a backslash separator and a bare
    /// parent name.
    /// </summary>
    [Theory]
    [InlineData("../../escaped")]
    [InlineData("/tmp/absolute")]
    [InlineData("sub\\dir")]
    [InlineData("..")]
    public void Names_from_callers_and_objects_stay_inside_the_data_folder(string name)
    {
        FrameUIUtil.WriteLog(name, "x");
        FrameUIUtil.WriteSceneObjectsInfo(new SceneObject(name));

        // Searching subfolders as well means a file placed in one is found and then fails the
        // folder check, while a file outside makes the count fall short of two.
        string[] files = Directory.GetFiles(_folder.Path, "*", SearchOption.AllDirectories).Where(f => Path.GetFileName(f) != global::Frame.ScriptLogs.ListFile).ToArray();
        Assert.Equal(2, files.Length);
        Assert.All(files, f => Assert.Equal(_folder.Path, Path.GetDirectoryName(f)));
    }
}
