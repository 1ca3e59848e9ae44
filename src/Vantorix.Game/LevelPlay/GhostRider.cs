using System.Numerics;
using Vantorix.Engine;
using Vantorix.Engine.Rendering;
using Vantorix.Game.Riding;

namespace Vantorix.Game.LevelPlay;

/// <summary>
/// The level's best ride beside the player: a see-through copy of the bike and its seated rider,
/// moved along the poses the best ride kept. It has no body and touches nothing.
/// </summary>
public sealed class GhostRider : Component, IUpdate
{
    public const float Opacity = 0.5f;

    /// <summary>
    /// A pink that stands out from every world's sky, sea, sand and planks, so the ghost is not taken
    /// for a shadow of the player's bike; a little of each part's own colour keeps the parts apart.
    /// </summary>
    public static readonly Color Tint = Color.FromHex("#FF4FD8");

    public const float OwnColourShare = 0.25f;

    private double _openedAt = double.NaN;
    private GameObject? _root;

    public GhostTrack track = new();

    public GameObject? Root => _root;

    public void Update()
    {
        if (double.IsNaN(_openedAt))
            _openedAt = Time.UnscaledTime - Time.UnscaledDeltaTime;
        if (_root is null && !TryBuild())
            return;
        // The poses run on a first start's clock; after a restart the intro was shorter.
        if (track.Sample(Time.UnscaledTime - _openedAt + GUIController.IntroShift) is { } pose && _root is not null)
        {
            _root.Transform.Position = pose.Position;
            _root.Transform.Rotation = pose.Rotation;
        }
    }

    // Copies the looks of the player's bike as it stands at the start, once it is there.
    private bool TryBuild()
    {
        if (track.Count == 0 || GUIController.instance?.Bike1 is not { } bike || !bike)
            return false;
        _root = Runtime.CreateGameObject("Ghost");
        Transform chassis = Chassis(bike);
        Quaternion toBike = Quaternion.Inverse(chassis.Rotation);
        foreach (MeshRenderer part in bike.GetComponentsInChildren<MeshRenderer>())
        {
            if (!part.GameObject.ActiveInHierarchy)
                continue;
            Vector3 position = Vector3.Transform(part.Transform.Position - chassis.Position, toBike);
            Quaternion rotation = toBike * part.Transform.Rotation;
            GameObject copy = Runtime.CreateGameObject("Ghost " + part.GameObject.Name, _root.Transform);
            copy.Transform.LocalPosition = position;
            copy.Transform.LocalRotation = rotation;
            copy.Transform.LocalScale = part.Transform.LossyScale;
            MeshRenderer look = copy.AddComponent<MeshRenderer>();
            look.Mesh = part.Mesh;
            Material material = part.Material.Clone();
            Color own = material.Color;
            material.Color = new Color(
                Tint.R + (own.R - Tint.R) * OwnColourShare, Tint.G + (own.G - Tint.G) * OwnColourShare, Tint.B + (own.B - Tint.B) * OwnColourShare, Opacity);
            material.Transparent = true;
            look.Material = material;
        }
        return true;
    }

    /// <summary>The part of the bike the ghost's poses follow: the chassis (the bike's own object before it has one).</summary>
    public static Transform Chassis(GameObject bike) => bike.GetComponent<Motorcycle_Controller>()?.body?.Transform ?? bike.Transform;
}
