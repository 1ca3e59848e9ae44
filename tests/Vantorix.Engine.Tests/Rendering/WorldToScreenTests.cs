using System.Numerics;
using Vantorix.Engine.Rendering;

namespace Vantorix.Engine.Tests.Rendering;

/// <summary>A camera tells where a world point is drawn, so the interface can pin labels to things in the world.</summary>
public sealed class WorldToScreenTests
{
    private static readonly Vector2 Screen = new(200f, 100f);

    public static TheoryData<float, float, float, float, float> Points() => new()
    {
        { 0f, 0f, 10f, 100f, 50f },
        // 90° up and down; the screen is twice as wide as high, so its sides are at x = ±2·depth.
        { 0f, 5f, 5f, 100f, 0f },
        { 0f, -5f, 5f, 100f, 100f },
        { 10f, 0f, 5f, 200f, 50f },
        { -5f, 0f, 5f, 50f, 50f },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void A_point_lands_where_the_perspective_puts_it(float x, float y, float z, float screenX, float screenY)
    {
        using var scene = new SceneFixture();
        Camera camera = scene.Create("Camera").AddComponent<Camera>();
        camera.FieldOfView = 90f;

        Vector2? drawn = camera.WorldToScreen(new Vector3(x, y, z), Screen);

        Assert.NotNull(drawn);
        Assert.Equal(screenX, drawn!.Value.X, 3);
        Assert.Equal(screenY, drawn.Value.Y, 3);
    }

    [Fact]
    public void A_point_behind_the_camera_is_not_drawn()
    {
        using var scene = new SceneFixture();
        Camera camera = scene.Create("Camera").AddComponent<Camera>();

        Assert.Null(camera.WorldToScreen(new Vector3(0f, 0f, -3f), Screen));
    }

    [Fact]
    public void The_camera_pose_is_taken_into_account()
    {
        using var scene = new SceneFixture();
        GameObject eye = scene.Create("Camera");
        Camera camera = eye.AddComponent<Camera>();
        eye.Transform.Position = new Vector3(4f, 1f, 0f);
        eye.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);

        Vector2? drawn = camera.WorldToScreen(new Vector3(14f, 1f, 0f), Screen);

        Assert.Equal(new Vector2(100f, 50f), drawn!.Value);
    }
}
