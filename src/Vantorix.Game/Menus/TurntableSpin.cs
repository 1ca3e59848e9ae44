using Vantorix.Engine;

namespace Vantorix.Game.Menus;

/// <summary>Turns its object steadily about the vertical axis: the garage's bike display.</summary>
public sealed class TurntableSpin : Component, IUpdate
{
    public float DegreesPerSecond { get; set; } = 24f;

    public void Update() => Transform.Rotate(new System.Numerics.Vector3(0f, DegreesPerSecond * Time.DeltaTime, 0f));
}
