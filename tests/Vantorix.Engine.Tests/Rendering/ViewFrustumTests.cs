/*
 * Checks the view volume that decides what is worth drawing, in three ways: bare spheres, mesh
 * bounds under a placement matrix, and floors that may hide the lower part of the screen. All
 * tests share one fixed view, so each table row differs only in the object it tests. The distances
 * follow from the view's half height of 30°, whose tangent is about 0.577, and from its width
 * being twice its height.
 */
using System.Numerics;
using Vantorix.Engine.Rendering;

namespace Vantorix.Engine.Tests.Rendering;

public sealed class ViewFrustumTests
{
    // A camera at the origin looking down +Z, 60° tall, 2:1 wide, seeing from 1 to 100.
    private static readonly ViewFrustum View = new(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 60f, 2f, 1f, 100f);

    /// <summary>
    /// Each row gives a centre, a radius and whether the sphere is seen. What counts is the
    /// distance to the slanted side planes: at depth 10 a centre at height 6 is 6 · cos 30° - 10 ·
    /// sin 30° = 0.2 outside the top, less than the radius 0.5, while height 7 is 1.06 outside.
    /// </summary>
    public static TheoryData<string, float, float, float, float, bool> Spheres => new()
    {
        { "straight ahead", 0f, 0f, 10f, 0.5f, true },
        { "behind the camera", 0f, 0f, -5f, 1f, false },
        { "closer than the near plane", 0f, 0f, 0.2f, 0.5f, false },
        { "straddling the near plane", 0f, 0f, 0.2f, 1f, true },
        { "beyond the far plane", 0f, 0f, 105f, 2f, false },
        { "straddling the far plane", 0f, 0f, 101f, 2f, true },
        // At depth 10 the view reaches tan(30°)·10 = 5.77 up and twice that sideways.
        { "above the top", 0f, 7f, 10f, 0.5f, false },
        { "poking into the top", 0f, 6f, 10f, 0.5f, true },
        { "below the bottom", 0f, -7f, 10f, 0.5f, false },
        { "wide but inside the sides", 11f, 0f, 10f, 0.5f, true },
        { "past the right side", 13f, 0f, 10f, 0.5f, false },
        { "past the left side", -13f, 0f, 10f, 0.5f, false },
        { "big sphere round the camera", 0f, 0f, 0f, 50f, true },
    };

    [Theory]
    [MemberData(nameof(Spheres))]
    public void Sees_only_spheres_that_reach_into_the_view(string where, float x, float y, float z, float radius, bool seen) =>
        Assert.True(View.Sees(new Vector3(x, y, z), radius) == seen, where);

    [Fact]
    public void A_mesh_is_tested_where_its_placement_puts_it_and_at_its_scaled_size()
    {
        MeshBounds box = MeshBounds.Of(MeshShape.Box, null);
        Assert.Equal(Vector3.Zero, box.Center);
        // The sphere round a box with sides of 1 has half the box's diagonal as its radius, √3 / 2
        // = 0.866.
        Assert.Equal(MathF.Sqrt(3f) / 2f, box.Radius, 4);

        // A long box centred above the view: seen only once it is stretched down into it.
        Matrix4x4 above = Matrix4x4.CreateTranslation(0f, 8f, 10f);
        // At depth 10 the view ends at height 5.77, and the box's lower side is at 7.5. Stretched
        // six times it reaches from 5 to 11 and so enters the view. The scale stands left of the
        // translation, so it is applied first and does not move the centre.
        Assert.False(View.Sees(box, above));
        Assert.True(View.Sees(box, Matrix4x4.CreateScale(1f, 6f, 1f) * above));
    }

    [Fact]
    public void Custom_mesh_bounds_centre_on_its_vertices()
    {
        MeshData data = MeshData.FromTriangles([new(10f, 0f, 0f), new(12f, 0f, 0f), new(10f, 2f, 0f)], [0, 1, 2]);

        // The given data takes precedence over the shape argument, which would otherwise yield the
        // bounds of a box.
        MeshBounds bounds = MeshBounds.Of(MeshShape.Box, data);

        // The centre is the middle of the extents, 10 to 12 and 0 to 2, not the mean of the
        // vertices; the farthest corners are then √2 away.
        Assert.Equal(new Vector3(11f, 1f, 0f), bounds.Center);
        Assert.Equal(MathF.Sqrt(2f), bounds.Radius, 4);
        // The placement cancels the mesh's own offset and puts its centre at (0, 0, 10), straight
        // ahead. The next one puts it as far behind the camera.
        Assert.True(View.Sees(bounds, Matrix4x4.CreateTranslation(-11f, -1f, 10f)));
        Assert.False(View.Sees(bounds, Matrix4x4.CreateTranslation(-11f, -1f, -10f)));
    }

    // A floor 5 below the camera from just behind it to 100 ahead, 1000 wide: at row r (below the
    // horizon) the view meets it 5 / (tan 30° · |r|) ahead, and sees 1.15 times that to either side.
    private static Matrix4x4 Floor(float width = 1000f, float nearZ = -1f, float farZ = 100f, float y = -5f) =>
        Matrix4x4.CreateScale(width, 1f, farZ - nearZ) * Matrix4x4.CreateTranslation(0f, y, (nearZ + farZ) / 2f);

    /// <summary>
    /// Row -0.1 meets the floor 5 / (0.577 · 0.1) = 86.6 ahead, where the view is 100 wide to each
    /// side, so a depth of 50 or a floor 20 wide fails. Row -0.2 meets it at 43.3, within 50. The
    /// screen's bottom edge, row -1, meets it at 8.7, so a floor that starts at 20 leaves a gap
    /// below.
    /// </summary>
    public static TheoryData<string, Matrix4x4, float, float, bool> Floors => new()
    {
        { "a wide floor, a row just under the horizon", Floor(), -0.1f, 1000f, true },
        { "the horizon itself: the view never meets the floor", Floor(), 0f, 1000f, false },
        { "a row above the horizon", Floor(), 0.2f, 1000f, false },
        { "the row meets the floor beyond the depth that counts", Floor(), -0.1f, 50f, false },
        { "a lower row meets it within that depth", Floor(), -0.2f, 50f, true },
        { "a floor narrower than the view", Floor(width: 20f), -0.1f, 1000f, false },
        { "a floor starting ahead of the screen's bottom edge", Floor(nearZ: 20f), -0.5f, 1000f, false },
        { "a floor above the camera shows its back", Floor(y: 5f), -0.1f, 1000f, false },
    };

    [Theory]
    [MemberData(nameof(Floors))]
    public void A_floor_hides_the_screen_below_a_row_only_when_it_reaches_across_and_down(string what, Matrix4x4 floor, float row, float depth, bool hides) =>
        Assert.True(View.HidesBelow(floor, row, depth) == hides, what);
}
