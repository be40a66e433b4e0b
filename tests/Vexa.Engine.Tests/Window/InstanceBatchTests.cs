/*
 * Fills an InstanceBatch with tagged instances and checks the order after sorting, the nearest
 * distance, and the flags for see-through and rimmed instances. Instance writes the tag into both
 * the colour and the placement, so a test can tell where each one ended up and whether its data
 * stayed together.
 */
using System.Numerics;

namespace Vexa.Engine.Tests.Window;

public sealed class InstanceBatchTests
{
    private static readonly InstanceGroup Boxes = new(MeshShape.Box, 0, Transparent: false);

    // Each instance is told apart by its lit colour's red, which is its place in the order it was added.
    [Theory]
    [InlineData(new[] { 9f, 1f, 4f }, new[] { 1, 2, 0 })]
    [InlineData(new[] { 1f, 4f, 9f }, new[] { 0, 1, 2 })]
    [InlineData(new[] { 4f, 1f, 4f, 1f }, new[] { 1, 3, 0, 2 })]
    [InlineData(new[] { 0f, 0f, 0f }, new[] { 0, 1, 2 })]
    [InlineData(new[] { 250000f, 0.25f }, new[] { 1, 0 })]
    public void Sorted_instances_come_nearest_first_and_those_as_far_keep_their_order(float[] squaredDistances, int[] drawn)
    {
        // Distances 9, 1, 4 go in as tags 0, 1, 2 and must come out as 1, 2, 0. Equal distances
        // keep the order of adding, so 4, 1, 4, 1 gives 1, 3, 0, 2.
        using var batch = new InstanceBatch(Boxes);
        for (int i = 0; i < squaredDistances.Length; i++)
        {
            batch.Add(Instance(i, alpha: 1f, rim: 0f), squaredDistances[i]);
        }

        batch.SortNearestFirst();

        Assert.Equal(drawn, batch.Instances.ToArray().Select(instance => (int)instance.Lit.X));
        // Each keeps its own placement with its colour.
        Assert.All(batch.Instances.ToArray(), instance => Assert.Equal(instance.Lit.X, instance.Transform.M41));
        // The nearest distance is kept squared, just as it was passed to Add.
        Assert.Equal(squaredDistances.Min(), batch.Nearest);
    }

    /// <summary>
    /// One instance is enough to set a flag, wherever it comes in the batch: in the last case the
    /// first instance sets both and the plain one after it must not unset them.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1f, 1f }, new[] { 0f, 0f }, false, false)]
    [InlineData(new[] { 1f, 0.5f }, new[] { 0f, 0f }, true, false)]
    [InlineData(new[] { 1f, 1f }, new[] { 0f, 0.3f }, false, true)]
    [InlineData(new[] { 0f, 1f }, new[] { 1f, 0f }, true, true)]
    public void A_batch_knows_whether_an_instance_lets_the_background_through_or_shows_a_rim(float[] alphas, float[] rims, bool seeThrough, bool rimmed)
    {
        using var batch = new InstanceBatch(Boxes);
        for (int i = 0; i < alphas.Length; i++)
        {
            batch.Add(Instance(i, alphas[i], rims[i]), i);
        }
        Assert.Equal((seeThrough, rimmed), (batch.SeeThrough, batch.Rimmed));

        // Clearing has to reset the flags as well as the count, or the single opaque, rimless
        // instance added next would inherit them.
        batch.Clear();
        batch.Add(Instance(0, alpha: 1f, rim: 0f), 1f);
        Assert.Equal((false, false, 1), (batch.SeeThrough, batch.Rimmed, batch.Count));
    }

    /// <summary>
    /// The tag is the translation along x, read back as M41, and the lit colour's red. Alpha and
    /// rim each travel in the fourth component of their vector.
    /// </summary>
    private static InstanceData Instance(int tag, float alpha, float rim) =>
        new(Matrix4x4.CreateTranslation(tag, 0f, 0f), new Vector4(tag, 0f, 0f, alpha), new Vector4(1f, 1f, 1f, rim));
}
