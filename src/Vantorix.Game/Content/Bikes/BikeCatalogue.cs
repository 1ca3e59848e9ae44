using System.Numerics;
using Vantorix.Engine;

namespace Vantorix.Game.Content.Bikes;

/// <summary>The bikes of the game, by garage index, and their templates.</summary>
public static class BikeCatalogue
{
    private static readonly Color Steel = new(0.62f, 0.64f, 0.68f);
    private static readonly Color Rubber = new(0.08f, 0.08f, 0.09f);

    public static IReadOnlyList<BikeDefinition> Bikes { get; } =
    [
        new(0, "Dune Hopper",
            new BikeLook(new Color(0.92f, 0.45f, 0.1f), new Color(0.1f, 0.1f, 0.12f), Steel, Rubber,
                new Color(0.15f, 0.25f, 0.55f), new Color(0.95f, 0.95f, 0.95f), 0.5f, Fairing: false),
            new BikeTuning()),
        new(1, "Red Comet",
            new BikeLook(new Color(0.8f, 0.08f, 0.1f), new Color(0.95f, 0.95f, 0.95f), Steel, Rubber,
                new Color(0.12f, 0.12f, 0.14f), new Color(0.85f, 0.1f, 0.1f), 0.7f, Fairing: true),
            new BikeTuning { Speed = 95f, WheelieStrength = 14f, Wheelbase = 1.6f, WheelRadius = 0.34f }),
        new(2, "Green Goat",
            new BikeLook(new Color(0.2f, 0.65f, 0.2f), new Color(0.95f, 0.85f, 0.15f), Steel, Rubber,
                new Color(0.2f, 0.2f, 0.2f), new Color(0.2f, 0.65f, 0.2f), 0.45f, Fairing: false),
            // The big wheels sit the Goat high: a lighter rider, sitting lower on a stiffer seat, and a
            // heavier front wheel keep its wheelie slow enough to catch.
            new BikeTuning
            {
                Speed = 84f, WheelGrip = 1.45f, WheelRadius = 0.4f, InAirRotationSpeed = 160f, SuspensionSpring = 2400f,
                RiderMass = 2.8f, RiderDrop = 0.02f, FrontWheelMass = 1.1f, HipsSpring = 2800f,
            }),
        new(3, "Night Viper",
            new BikeLook(new Color(0.1f, 0.1f, 0.14f), new Color(0.55f, 0.2f, 0.85f), new Color(0.3f, 0.3f, 0.33f), Rubber,
                new Color(0.35f, 0.1f, 0.5f), new Color(0.1f, 0.1f, 0.12f), 0.8f, Fairing: true),
            // The Viper's stronger lean and longer frame tip it up faster: a lighter rider on a stiffer
            // seat and a heavier front wheel keep its wheelie slow enough to catch.
            new BikeTuning
            {
                Speed = 100f, SpeedMultiplier = 3f, GroundedWeightFactor = 22f, Wheelbase = 1.65f, ChassisMaxSpin = 5.5f,
                RiderMass = 2.9f, FrontWheelMass = 0.8f, HipsSpring = 2400f,
            }),
    ];

    public static int Count => Bikes.Count;

    /// <summary>The bike with the index, or the first bike for an index out of range.</summary>
    public static BikeDefinition Get(int index) => index >= 0 && index < Bikes.Count ? Bikes[index] : Bikes[0];

    /// <summary>
    /// A template that builds the bike, its rider on it, with the ground contact at the template's
    /// origin. The optional finisher runs inside the build, before any part's creation call, so the
    /// level can add its own components (the rider trigger, sounds) to the fresh bike.
    /// </summary>
    public static Template TemplateFor(int index, Action<GameObject>? finish = null)
    {
        BikeDefinition bike = Get(index);
        return new Template(bike.Name, runtime =>
        {
            GameObject root = BikeBuilder.Build(runtime, bike, Vector3.Zero);
            finish?.Invoke(root);
            return root;
        });
    }

    /// <summary>The templates of all bikes, by index.</summary>
    public static Template[] AllTemplates(Action<GameObject>? finish = null) =>
        Enumerable.Range(0, Bikes.Count).Select(i => TemplateFor(i, finish)).ToArray();
}
