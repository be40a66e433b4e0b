using System.Numerics;
using static Vexa.Engine.Tests.Navigation.NavGridFixture;

namespace Vexa.Engine.Tests.Navigation;

public sealed class NavMeshWorldTests : IDisposable
{
    private static readonly Vector3 Reach = new(0.01f, 2.4f, 0.01f);

    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private static NavMeshLocation Map(Vector3 point, int agentType, Vector3 extents, int areaMask = NavMesh.AllAreas)
    {
        using var query = new NavMeshQuery(NavMeshWorld.Default);
        return query.MapLocation(point, extents, agentType, areaMask);
    }

    // Row "..w#" lies at z 0 to 1: plain ground at x 0 to 2, a wide road at x 2 to 3, a wall at x 3 to 4.
    [Theory]
    [InlineData(0.5f, 0f, 0.5f, 0, true)] // plain ground, player agent
    [InlineData(1.5f, 2f, 0.5f, 0, true)] // above the ground within the reach
    [InlineData(1.5f, 3f, 0.5f, 0, false)] // too far above
    [InlineData(3.5f, 0f, 0.5f, 0, false)] // the wall
    [InlineData(-0.5f, 0f, 0.5f, 0, false)] // off the grid
    [InlineData(2.5f, 0f, 0.5f, 3, true)] // the wide agent on the wide road
    [InlineData(0.5f, 0f, 0.5f, 3, false)] // the wide agent off its road
    [InlineData(0.5f, 0f, 0.5f, 9, false)] // an agent type the build lacks
    public void The_loaded_grid_is_the_walkable_ground_of_the_navigation_world_for_each_agent_type(float x, float y, float z, int agentType, bool walkable)
    {
        Load("..w#");

        var location = Map(new Vector3(x, y, z), agentType, Reach);

        Assert.Equal(walkable, location.IsValid);
        if (walkable)
        {
            Assert.Equal(new Vector3(x, 0f, z), location.Position);
        }
    }

    [Fact]
    public void A_point_beside_the_wall_maps_to_the_nearest_walkable_cell_its_extents_reach_and_the_area_mask_can_refuse_it()
    {
        Load("..#");

        var near = Map(new Vector3(2.3f, 0f, 0.5f), 0, new Vector3(0.5f, 1f, 0.5f));
        var plainOnly = Map(new Vector3(2.3f, 0f, 0.5f), 0, new Vector3(0.5f, 1f, 0.5f), areaMask: 1 << NavMesh.WideArea);

        Assert.True(near.IsValid);
        Assert.Equal(1.9999f, near.Position.X, 3);
        Assert.Equal(0.5f, near.Position.Z);
        Assert.False(plainOnly.IsValid);
    }

    [Fact]
    public void A_new_grid_replaces_the_previous_ground_and_no_grid_leaves_none()
    {
        Load("#.");
        Load(".#");
        Assert.True(Map(new Vector3(0.5f, 0f, 0.5f), 0, Reach).IsValid);
        Assert.False(Map(new Vector3(1.5f, 0f, 0.5f), 0, Reach).IsValid);
        Assert.Equal(NavMesh.SettingsCount, NavMeshWorld.Default.Surfaces.Count);

        NavMesh.SetCurrent(null);

        Assert.False(Map(new Vector3(0.5f, 0f, 0.5f), 0, Reach).IsValid);
        Assert.Empty(NavMeshWorld.Default.Surfaces);
    }
}
