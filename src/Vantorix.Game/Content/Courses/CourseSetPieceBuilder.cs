/*
 * Turns a placed set piece into game objects: Build makes a holder under the course's parent,
 * picks a builder by the placement's kind, then sorts out the layers of whatever that builder
 * made. Coins, spinning props, barrels and helicopters have their positions worked out here,
 * moving and switching pieces go to CourseMotionBuilder, and panes and lifts go straight to their
 * own builders. Anchors come from CourseSetPieceSpots, which CourseValidator also reads, so a
 * changed offset there moves both the checks and the built piece. Track heights come from the
 * geometry, with a fallback where there is no track.
 */
using System.Numerics;
using Vantorix.Engine;
using Vantorix.Engine.Physics;
using Vantorix.Game.Content.SetPieces;
using Vantorix.Game.SetPieces;

namespace Vantorix.Game.Content.Courses;

/// <summary>
/// Builds the set pieces of a course with the set-piece builders, each under a holder of its own.
/// Their trigger zones go on the "Ignore Raycast" layer like the course's other zones, so the
/// wheel probes never take a zone for ground.
/// </summary>
internal static class CourseSetPieceBuilder
{
    public static void Build(GameRuntime runtime, Transform parent, CoursePlacement placement, CourseGeometry geometry, CourseMaterials materials)
    {
        GameObject holder = runtime.CreateGameObject(placement.DisplayName, parent);
        Transform under = holder.Transform;
        string name = placement.DisplayName;
        // A kind without a case builds nothing and leaves only the empty holder.
        switch (placement.Kind)
        {
            case CourseObjectKind.Coin:
                BuildCoins(runtime, under, placement, geometry);
                break;
            case CourseObjectKind.GlassPane:
                GlassBuilder.Create(runtime, name, placement.Centre, placement.Size, parent: under);
                break;
            case CourseObjectKind.Lift:
                // The platform is 0.05 shorter than the placement at each end, so a 4 wide lift
                // gets a 3.9 wide platform that doesn't touch the track beside it.
                LiftBuilder.Create(runtime, name, CourseSetPieceSpots.LiftPlatformCentre(placement), CourseSetPieceSpots.LiftPlatformSize(placement),
                    placement.Item.Rise ?? 0f, placement.Item.Seconds ?? CourseSetPieceSpots.DefaultLiftSeconds, doorHeight: 3f, parent: under);
                break;
            case CourseObjectKind.SpinningProp:
                BuildSpinningProp(runtime, under, placement, geometry, materials);
                break;
            case CourseObjectKind.FloatingBarrel:
                BuildBarrel(runtime, under, placement);
                break;
            case CourseObjectKind.Helicopter:
                BuildHelicopter(runtime, under, placement, geometry);
                break;
            case CourseObjectKind.Mover:
                CourseMotionBuilder.BuildMover(runtime, under, placement, geometry, materials);
                break;
            case CourseObjectKind.Toggle:
                CourseMotionBuilder.BuildToggle(runtime, under, placement, geometry, materials);
                break;
            case CourseObjectKind.Door:
                CourseMotionBuilder.BuildDoor(runtime, under, placement, geometry);
                break;
            case CourseObjectKind.Blinker:
                CourseMotionBuilder.BuildBlinker(runtime, under, placement, geometry, materials);
                break;
            case CourseObjectKind.SeeSaw:
                CourseMotionBuilder.BuildSeeSaw(runtime, under, placement, materials);
                break;
        }
        // This has to run after the switch, when the piece's colliders exist. Inactive ones are
        // included because a part may start switched off, and solid colliders keep their layer so
        // the wheels can still stand on them.
        foreach (BoxCollider volume in holder.GetComponentsInChildren<BoxCollider>(includeInactive: true))
        {
            if (volume.IsTrigger)
                volume.GameObject.Layer = LayerTable.IgnoreRaycast;
        }
    }

    /// <summary>A row of coins, each following the track's height under it.</summary>
    private static void BuildCoins(GameRuntime runtime, Transform parent, CoursePlacement placement, CourseGeometry geometry)
    {
        int count = placement.Item.Count ?? 1;
        float spacing = placement.Item.Run ?? CourseSetPieceSpots.DefaultCoinSpacing;
        float lift = placement.Item.Lift ?? CourseSetPieceSpots.DefaultCoinLift;
        for (int i = 0; i < count; i++)
        {
            // The radius puts the first coin's left side on the placement's left edge. With the
            // default spacing of 1.5 the third coin's middle is at Left + Radius + 3.
            float x = placement.Left + CoinBuilder.Radius + i * spacing;
            // Over a gap there is no surface, so the coin takes the height of the placement's
            // anchor instead.
            float surface = geometry.SurfaceHeightAt(x) ?? placement.SurfaceY;
            CoinBuilder.Coin(runtime, count == 1 ? placement.DisplayName : $"{placement.DisplayName} coin {i + 1}",
                new Vector3(x, surface + lift + CoinBuilder.Radius, placement.Item.Z ?? 0f), parent);
        }
    }

    /// <summary>Looks only: it stands behind the track unless told otherwise.</summary>
    private static void BuildSpinningProp(GameRuntime runtime, Transform parent, CoursePlacement placement, CourseGeometry geometry, CourseMaterials materials)
    {
        float span = placement.Size.X;
        // A course 4 deep puts the prop at z 3.5, which is 1.5 behind the track's back edge.
        float z = placement.Item.Z ?? geometry.Depth / 2f + 1.5f;
        float ground = placement.Item.Floor == true ? geometry.WaterLevel : placement.SurfaceY;
        // Half the span is added so that the lift is measured to the prop's lowest reach: span 2,
        // lift 0.5 and ground 0 give a middle at 1.5.
        var centre = new Vector3(placement.Centre.X, ground + (placement.Item.Lift ?? 0.5f) + span / 2f, z);
        Color color = CourseColors.Or(placement.Item.Color, materials.Warning.Color);
        // The builder is handed whole numbers, so a fractional speed is rounded first, a half
        // going to the even neighbour: 22.5 becomes 22.
        RotatingPropBuilder.Create(runtime, placement.DisplayName, centre, span, (int)MathF.Round(placement.Item.Speed ?? CourseSetPieceSpots.DefaultSpin), color, parent);
    }

    private static void BuildBarrel(GameRuntime runtime, Transform parent, CoursePlacement placement)
    {
        Vector3 start = CourseSetPieceSpots.BarrelCentre(placement);
        Vector3 end = start + new Vector3(placement.Item.Travel ?? 0f, 0f, 0f);
        // The exit lies 3 past the barrel's right edge at the end of its way and 3 above the track
        // it left.
        var exit = new Vector3(CourseSetPieceSpots.BarrelArrival(placement) + 3f, placement.SurfaceY + 3f, 0f);
        FloatingBarrelBuilder.Create(runtime, placement.DisplayName, start, [end], placement.Item.Speed ?? CourseSetPieceSpots.DefaultBarrelSpeed, exit, parent);
    }

    private static void BuildHelicopter(GameRuntime runtime, Transform parent, CoursePlacement placement, CourseGeometry geometry)
    {
        Vector3 root = CourseSetPieceSpots.HelicopterRoot(placement);
        if (CourseSetPieceSpots.IsLaunch(placement))
        {
            HelicopterBuilder.Create(runtime, placement.DisplayName, root, HelicopterForm.Launch, parent: parent);
            // The launch takes the controls away and gives nothing back: the zone past the ramp does.
            float x = CourseSetPieceSpots.ReturnX(placement);
            // Past the ramp the track may have another height than at the cabin, so the zone takes
            // the height at its own x and uses the cabin floor's only where there is no track.
            float surface = geometry.SurfaceHeightAt(x) ?? root.Y;
            // The zone is 5 high and its middle 2.5 above the surface, so it reaches from the
            // track up to 5 above it.
            AnimTriggers back = AnimTriggerZones.Create(runtime, placement.DisplayName + " control return",
                new Vector3(x, surface + 2.5f, 0f), new Vector3(1.5f, 5f, 4f), parent);
            back.isActiveObject = true;
            back.resetControlBool = true;
            back.disableColliderOnTrigger = true;
            back.GameObject.AddComponent<ControlReturnDashboard>().zone = back;
            return;
        }
        float landing = CourseSetPieceSpots.LandingX(placement);
        float landingY = geometry.SurfaceHeightAt(landing) ?? root.Y;
        // The common ramp foot cancels out, leaving the item's own returnAfter or the default of
        // 8: the builder gets a distance from the ramp foot, not a course position.
        float returnAfter = CourseSetPieceSpots.ReturnX(placement) - CourseSetPieceSpots.RampFootX(placement);
        // The flight's end is passed relative to the root. A flight of 40 to ground 2 higher gives
        // (40, 2, 0).
        HelicopterBuilder.Create(runtime, placement.DisplayName, root, HelicopterForm.Flight,
            new Vector3(landing - root.X, landingY - root.Y, 0f), returnAfter, parent);
    }
}
