using Vantorix.Engine;
using Vantorix.Engine.Audio;
using Vantorix.Game.Content.Bikes;
using Vantorix.Game.Rules;

namespace Vantorix.Game.Content.Level;

/// <summary>
/// The bikes of the level scene: the garage's bikes, each with the riding rules on its rider (the
/// rider's trigger volume gets its <see cref="BodyTrigger"/>) and the crash sounds on the rider and
/// the wheels. A bike that already carries them is left as it is.
/// </summary>
public static class LevelBikes
{
    public static Template[] Templates() =>
        BikeCatalogue.AllTemplates().Select(bike => new Template(bike.Name, runtime => Equip(runtime, runtime.Instantiate(bike)))).ToArray();

    private static GameObject Equip(GameRuntime runtime, GameObject bike)
    {
        AudioClip bones = runtime.Audio.Clip(ClipNames.Bones);
        AudioClip hit = runtime.Audio.Clip(ClipNames.Crash);
        AudioClip crowd = runtime.Audio.Clip(ClipNames.Crowd);
        foreach (Transform part in Descendants(bike.Transform))
        {
            GameObject piece = part.GameObject;
            if (piece.Name == RiderBuilder.BodyTriggerName && piece.GetComponent<BodyTrigger>() is null)
            {
                BodyTrigger rider = piece.AddComponent<BodyTrigger>();
                rider.bonesCrackSound = bones;
                rider.hitSound = hit;
                rider.oohCrowdSound = crowd;
            }
            if (piece.GetComponent<Triggers>() is { } wheel)
            {
                wheel.bonesCrackSound ??= bones;
                wheel.hitSound ??= hit;
                wheel.oohCrowdSound ??= crowd;
            }
        }
        return bike;
    }

    private static IEnumerable<Transform> Descendants(Transform root)
    {
        foreach (Transform child in root.Children)
        {
            yield return child;
            foreach (Transform below in Descendants(child))
                yield return below;
        }
    }
}
