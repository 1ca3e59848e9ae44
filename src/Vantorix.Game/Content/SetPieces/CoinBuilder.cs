using System.Numerics;
using Vantorix.Engine;
using Vantorix.Engine.Audio;
using Vantorix.Engine.Effects;
using Vantorix.Engine.Mathematics;
using Vantorix.Engine.Rendering;
using Vantorix.Game.SetPieces;

namespace Vantorix.Game.Content.SetPieces;

/// <summary>
/// A coin on the track: a holder, and under it the coin zone tagged "Coin" (its face, trigger,
/// chime and pickup option) with two children, the pickup effect (hidden until picked up) and the
/// glint. The whole holder goes 1.5 s after the pickup. Coins are visual only: they pay nothing.
/// </summary>
public static class CoinBuilder
{
    public const string Tag = "Coin";
    public const float Radius = 0.4f;

    private static readonly Color Gold = new(1f, 0.8f, 0.15f);

    /// <summary>The coin zone's set piece; its parent is the holder.</summary>
    public static AnimTriggers Coin(GameRuntime runtime, string name, Vector3 position, Transform? parent = null)
    {
        GameObject holder = SetPieceParts.Place(runtime, name, position, parent);
        GameObject coin = SetPieceParts.Zone(runtime, "Coin", Tag, Vector3.Zero, new Vector3(2f * Radius, 2f * Radius, 1f), holder.Transform);
        MeshRenderer face = coin.AddComponent<MeshRenderer>();
        // A flat disc facing the camera.
        face.Mesh = Mesh.Compound("Coin face",
            new MeshPart(Mesh.Cylinder, Vector3.Zero, Rotations.Euler(90f, 0f, 0f), new Vector3(2f * Radius, 0.08f, 2f * Radius)));
        face.Material = new Material("Coin", Gold);
        SetPieceParts.Sound(coin, ClipNames.Coin);

        GameObject effect = runtime.CreateGameObject("Pickup effect", coin.Transform);
        ParticleSystem sparkle = effect.AddComponent<ParticleSystem>();
        sparkle.PlayOnAwake = true;
        sparkle.Loop = false;
        sparkle.Duration = 0.2f;
        sparkle.EmissionRate = 60f;
        sparkle.Lifetime = 0.5f;
        sparkle.StartSize = 0.15f;
        sparkle.EndSize = 0.05f;
        sparkle.StartColor = Gold;
        sparkle.EndColor = Gold.WithAlpha(0f);
        sparkle.SpreadAngle = 180f;
        effect.SetActive(false);

        SetPieceParts.Visual(runtime, "Glint", new Vector3(0f, 0f, -0.06f), Color.White, coin.Transform,
            new MeshPart(Mesh.Box, new Vector3(0.12f, 0.12f, 0f), new Vector3(0.08f, 0.2f, 0.01f)));

        AnimTriggers pickup = coin.AddComponent<AnimTriggers>();
        pickup.isCoin = true;
        return pickup;
    }
}
