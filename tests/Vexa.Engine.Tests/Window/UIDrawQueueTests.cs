/*
 * Fills a UIDrawQueue with small shapes and reads back which shapes share a group and in what
 * order. A queue goes through BeginShape, Vertex calls and EndShape for each shape, then Close,
 * and only then are its groups read. Rectangle hides each shape's index in its vertex colours, and
 * Describe and the tests recover it with IndexOf, so a shape can be followed wherever the queue
 * moves it. Joining groups must never reorder two shapes that may overlap.
 */
namespace Vexa.Engine.Tests.Window;

public sealed class UIDrawQueueTests
{
    /// <summary>
    /// The letters A, B and C stand for these entries by position. A and C differ only in their
    /// third argument, which is enough to keep their shapes in separate groups.
    /// </summary>
    private static readonly UIBatchKey[] Keys =
    [
        new(UIDrawState.Default, 7, -1, default, default),
        new(new UIDrawState(UIDrawProgram.Colour, false), 1, -1, default, default),
        new(UIDrawState.Default, 7, 0, default, default),
    ];

    // Each shape a key's letter and its rectangle "left top right bottom"; the groups come out as "A:0,2 B:1", shapes by their index.
    [Theory]
    [InlineData("A 0 0 10 10; B 20 0 30 10; A 40 0 50 10", "A:0,2 B:1")]
    [InlineData("A 0 0 10 10; B 5 0 15 10; A 12 0 20 10", "A:0 B:1 A:2")]
    [InlineData("A 0 0 10 10; B 20 0 30 10; C 40 0 50 10; A 60 0 70 10", "A:0,3 B:1 C:2")]
    [InlineData("A 0 0 10 10; B 20 0 30 10; A 40 0 50 10; A 25 0 35 10", "A:0,2 B:1 A:3")]
    [InlineData("A 100 0 110 10; B 0 0 10 10; B 40 0 50 10; A 20 0 30 10", "A:0,3 B:1,2")]
    [InlineData("A 0 0 10 10; B 0 20 10 30; A 0 9.5 10 15", "A:0,2 B:1")]
    [InlineData("A 0 0 10 10; B 0 20 10 30; A 0 19.5 10 25", "A:0 B:1 A:2")]
    [InlineData("A 0 0 10 10; B 20 0 Infinity 10; A 300 0 310 10", "A:0 B:1 A:2")]
    [InlineData("A 0 0 10 10; B 20 0 NaN 10; A 300 0 310 10", "A:0 B:1 A:2")]
    public void Shapes_join_the_latest_group_of_their_key_that_nothing_drawn_after_it_covers(string shapes, string groups)
    {
        // In "A 100..110; B 0..10; B 40..50; A 20..30" the last A fits between the two B shapes
        // and joins group 0, although a single box around both would cover it. An edge of Infinity
        // or NaN counts as covering, so the A at 300 then starts a new group.
        var queue = new UIDrawQueue();
        string[] parts = shapes.Split("; ");
        for (int i = 0; i < parts.Length; i++)
        {
            string[] words = parts[i].Split(' ');
            // The invariant culture reads "9.5", "Infinity" and "NaN" alike on every machine.
            float[] box = [.. words.Skip(1).Select(w => float.Parse(w, System.Globalization.CultureInfo.InvariantCulture))];
            Rectangle(queue, Keys[words[0][0] - 'A'], i, box[0], box[1], box[2], box[3]);
        }
        queue.Close();

        Assert.Equal(groups, Describe(queue));
    }

    [Fact]
    public void A_queue_cleared_and_filled_again_holds_only_the_new_shapes()
    {
        var queue = new UIDrawQueue();
        Rectangle(queue, Keys[0], 0, 0, 0, 10, 10);
        Rectangle(queue, Keys[1], 1, 20, 0, 30, 10);
        queue.Close();
        queue.Clear();

        Rectangle(queue, Keys[1], 2, 0, 0, 10, 10);
        // Two corners make no triangle, so this shape must leave neither a vertex nor an empty
        // group. Had it survived, its colour would show up as index 3.
        queue.BeginShape(Keys[0]);
        queue.Vertex(1, 1, 0, 0, new Color32(3, 0, 0, 255));
        queue.Vertex(2, 1, 0, 0, new Color32(3, 0, 0, 255));
        queue.EndShape();
        queue.Close();

        Assert.Equal("B:2", Describe(queue));
    }

    [Fact]
    public void Corners_past_a_shapes_last_whole_triangle_do_not_reach_the_next_shape()
    {
        var queue = new UIDrawQueue();
        queue.BeginShape(Keys[0]);
        // Seven corners are two triangles and one left over, at (6, 6) with index 0.
        for (int i = 0; i < 7; i++)
        {
            queue.Vertex(i, i, 0, 0, new Color32(0, 0, 0, 255));
        }
        queue.EndShape();
        Rectangle(queue, Keys[0], 1, 0, 0, 10, 10);
        queue.Close();

        var vertices = queue.VerticesOf(0);
        // Six corners from each shape. If the seventh had stayed, there would be 13 and vertex 6
        // would be the stray one instead of the rectangle's first.
        Assert.Equal(12, vertices.Length);
        Assert.Equal(1, IndexOf(vertices[6]));
        Assert.Equal((0f, 0f), (vertices[6].X, vertices[6].Y));
    }

    [Fact]
    public void Many_shapes_keep_the_order_of_every_two_that_may_share_a_pixel_and_lose_no_corner()
    {
        // The fixed seed gives the same boxes on each run of the same runtime, so a failure can be
        // repeated.
        var random = new Random(1234);
        var queue = new UIDrawQueue();
        var boxes = new List<(float Left, float Top, float Right, float Bottom)>();
        for (int i = 0; i < 400; i++)
        {
            float left = random.Next(0, 1200) + random.NextSingle(), top = random.Next(0, 700) + random.NextSingle();
            var box = (left, top, left + random.Next(1, 120) + random.NextSingle(), top + random.Next(1, 60) + random.NextSingle());
            boxes.Add(box);
            Rectangle(queue, Keys[random.Next(Keys.Length)], i, box.left, box.top, box.Item3, box.Item4);
        }
        queue.Close();

        var drawnAt = new int[boxes.Count];
        int corners = 0, place = 0;
        for (int g = 0; g < queue.GroupCount; g++)
        {
            var vertices = queue.VerticesOf(g);
            corners += vertices.Length;
            // Each rectangle is six vertices in a row, so the first of every six names the shape,
            // and place counts shapes across all groups in drawing order.
            for (int v = 0; v < vertices.Length; v += 6)
            {
                drawnAt[IndexOf(vertices[v])] = place++;
            }
        }
        Assert.Equal(boxes.Count * 6, corners);
        // A shape that was missed would keep place 0, which another shape already has, and the
        // distinct count would fall short.
        Assert.Equal(boxes.Count, drawnAt.Distinct().Count());
        // Guards against a queue that keeps order by hardly joining at all. Joining only
        // neighbours with equal keys would leave about 267 groups, as two in three neighbours
        // differ.
        Assert.True(queue.GroupCount < boxes.Count / 2, $"{queue.GroupCount} groups for {boxes.Count} shapes");
        for (int a = 0; a < boxes.Count; a++)
        {
            for (int b = a + 1; b < boxes.Count; b++)
            {
                // Touching edges count as near, because two such shapes may still share a pixel.
                bool near = boxes[a].Left <= boxes[b].Right && boxes[b].Left <= boxes[a].Right
                    && boxes[a].Top <= boxes[b].Bottom && boxes[b].Top <= boxes[a].Bottom;
                Assert.True(!near || drawnAt[a] < drawnAt[b], $"shape {b} is drawn before shape {a}, which it may overlap");
            }
        }
    }

    // A rectangle as two triangles, the shape's index in its corners' red and green.
    private static void Rectangle(UIDrawQueue queue, UIBatchKey key, int index, float left, float top, float right, float bottom)
    {
        // One byte holds only up to 255 and the tests go to 399, which is stored as red 143 and
        // green 1 and read back as 143 + 256.
        var colour = new Color32((byte)(index & 0xFF), (byte)(index >> 8), 0, 255);
        queue.BeginShape(key);
        queue.Vertex(left, top, 0, 0, colour);
        queue.Vertex(left, bottom, 0, 1, colour);
        queue.Vertex(right, bottom, 1, 1, colour);
        queue.Vertex(right, bottom, 1, 1, colour);
        queue.Vertex(right, top, 1, 0, colour);
        queue.Vertex(left, top, 0, 0, colour);
        queue.EndShape();
    }

    private static int IndexOf(UIBatchVertex vertex) => vertex.Colour.R | (vertex.Colour.G << 8);

    private static string Describe(UIDrawQueue queue)
    {
        var groups = new List<string>();
        for (int g = 0; g < queue.GroupCount; g++)
        {
            var vertices = queue.VerticesOf(g).ToArray();
            var shapes = Enumerable.Range(0, vertices.Length / 6).Select(s => IndexOf(vertices[s * 6]));
            // A group's letter comes from finding its key in Keys by equality, so the keys there
            // must stay distinct.
            groups.Add((char)('A' + Array.IndexOf(Keys, queue.KeyOf(g))) + ":" + string.Join(",", shapes));
        }
        return string.Join(" ", groups);
    }
}
