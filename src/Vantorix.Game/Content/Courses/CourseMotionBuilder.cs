using System.Numerics;
using Vantorix.Engine;
using Vantorix.Engine.Animation;
using Vantorix.Engine.Mathematics;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Rendering;
using Vantorix.Game.Content.SetPieces;
using Vantorix.Game.Rules;
using Vantorix.Game.SetPieces;
using AnimationClips = Vantorix.Engine.Animation.Animation;

namespace Vantorix.Game.Content.Courses;

/// <summary>
/// Builds the course's moving and changing blocks: movers on paths, blocks that appear, vanish or
/// turn see-through, doors and blinking beacons. Each mover or toggle set off by a zone also gets a
/// zone at the respawn spot before it that puts it back, so a bike that crashed finds it as it was.
/// </summary>
internal static class CourseMotionBuilder
{
    private static readonly Vector3 ZoneSize = new(1.5f, 6f, 4f);

    public static void BuildMover(GameRuntime runtime, Transform under, CoursePlacement placement, CourseGeometry geometry, CourseMaterials materials)
    {
        string name = placement.DisplayName;
        TrackItem item = placement.Item;
        GameObject mover = SetPieceParts.Mover(runtime, name + " block", placement.Centre, placement.Size, CourseColors.Or(item.Color, materials.Surface.Color), under);
        mover.Tag = "Ground";
        mover.Layer = runtime.Layers.NameToLayer("Ground");
        var end = placement.Centre + new Vector3(item.Travel ?? 0f, item.Rise ?? 0f, 0f);
        float speed = item.Speed ?? CourseSetPieceSpots.DefaultMoverSpeed;
        Vector3 zoneCentre = ZoneCentre(placement, geometry);
        Transform start = SetPieceParts.Place(runtime, name + " start", placement.Centre, under).Transform;
        AnimTriggers zone;
        switch (item.Motion ?? "path")
        {
            case "tween":
                TweenAnimation tween = mover.AddComponent<TweenAnimation>();
                tween.Property = TweenProperty.LocalPosition;
                tween.From = new Vector4(placement.Centre, 0f);
                tween.To = new Vector4(end, 0f);
                tween.Duration = item.Seconds ?? CourseSetPieceSpots.DefaultTweenSeconds;
                tween.Loops = -1;
                tween.LoopType = TweenLoopType.Yoyo;
                tween.Ease = Ease.InOutSine;
                tween.AutoPlay = false;
                zone = AnimTriggerZones.Create(runtime, name + " zone", zoneCentre, ZoneSize, under);
                zone.tweenAnim = true;
                zone.animObject = mover;
                // A tween keeps going for ever once started: nothing to put back.
                return;
            case "force":
            {
                // The block takes on its turn where it stands, then slides to the end of its path.
                Transform[] points = SetPieceParts.PathPoints(runtime, name + " path", [placement.Centre, end], under);
                points[0].Rotation = Rotations.Euler(0f, 0f, item.Turn ?? 0f);
                points[1].Rotation = points[0].Rotation;
                AnimTriggers path = runtime.CreateGameObject(name + " force path", under).AddComponent<AnimTriggers>();
                path.animObject = mover;
                path.animPoints = points;
                path.speed = speed;
                path.moveExact = true;
                zone = AnimTriggerZones.Create(runtime, name + " zone", zoneCentre, ZoneSize, under);
                zone.isPhysicsForce = true;
                zone.animPointsMultiple = [path.GameObject];
                break;
            }
            default:
                zone = PathMoveBuilder.Create(runtime, name + " zone", zoneCentre, ZoneSize, mover, [end], speed, item.Wait ?? 0f, moveExact: true, parent: under);
                break;
        }
        // Once is enough: the second wheel would start a second move of the same block.
        zone.disableColliderOnTrigger = true;
        AnimTriggers? back = PutBackZone(runtime, under, placement, geometry);
        if (back is null)
            return;
        back.isActiveCollider = true;
        back.activeColliderObject = zone.GameObject;
        back.resetPos = true;
        back.animObject = mover;
        back.resetObjPos = start;
    }

    public static void BuildToggle(GameRuntime runtime, Transform under, CoursePlacement placement, CourseGeometry geometry, CourseMaterials materials)
    {
        string name = placement.DisplayName;
        TrackItem item = placement.Item;
        Vector3 zoneCentre = ZoneCentre(placement, geometry);
        AnimTriggers zone = AnimTriggerZones.Create(runtime, name + " zone", zoneCentre, ZoneSize, under);
        AnimTriggers? back = PutBackZone(runtime, under, placement, geometry);
        if (item.Effect == "seeThrough")
        {
            // Looks only, in front of the track unless told otherwise: it clears as the bike comes.
            var centre = placement.Centre with { Z = item.Z ?? -(geometry.Depth / 2f + placement.Size.Z / 2f + 0.5f) };
            Color color = CourseColors.Or(item.Color, materials.Support.Color);
            GameObject screen = SetPieceParts.Visual(runtime, name + " screen", centre, color, under, new MeshPart(CourseObjectBuilder.MeshFor(item.Shape), Vector3.Zero, placement.Size));
            var clear = new Material(name + " see-through", color.WithAlpha(0.2f), transparent: true);
            zone.isTransparentObject = true;
            zone.transparentObjects = [screen];
            zone.transparentMat = clear;
            float afterX = placement.Right + 3f;
            AnimTriggers after = AnimTriggerZones.Create(runtime, name + " zone after", new Vector3(afterX, (geometry.SurfaceHeightAt(afterX) ?? placement.SurfaceY) + ZoneSize.Y / 2f, 0f), ZoneSize, under);
            after.isUntranparent = true;
            after.transparentObjects = [screen];
            if (back is not null)
            {
                back.isUntranparent = true;
                back.transparentObjects = [screen];
            }
            return;
        }
        GameObject block = SetPieceParts.Solid(runtime, name + " block", placement.Centre, placement.Size, CourseColors.Or(item.Color, materials.Surface.Color), under);
        block.Tag = "Ground";
        block.Layer = runtime.Layers.NameToLayer("Ground");
        zone.animObject = block;
        if (back is not null)
            back.animObject = block;
        if (item.Effect == "appear")
        {
            block.SetActive(false);
            zone.isActiveObject = true;
            if (back is not null)
                back.isDeactiveObject = true;
        }
        else
        {
            zone.isDeactiveObject = true;
            if (back is not null)
                back.isActiveObject = true;
        }
    }

    /// <summary>A door across the track; the zone before it plays a clip whose event opens it.</summary>
    public static void BuildDoor(GameRuntime runtime, Transform under, CoursePlacement placement, CourseGeometry geometry)
    {
        string name = placement.DisplayName;
        LiftDoor door = LiftDoorBuilder.Create(runtime, name, placement.Centre, placement.Size, withOpeningClip: true, parent: under);
        var open = new AnimationClip(name + " open").Event(0.01f, _ => door.openDoor());
        AnimTriggerZones.ClipTrigger(runtime, name + " zone", ZoneCentre(placement, geometry), ZoneSize, door.GameObject, open, under);
    }

    /// <summary>A beacon that flips between its colour and see-through for ever, on a looping clip's event.</summary>
    public static void BuildBlinker(GameRuntime runtime, Transform under, CoursePlacement placement, CourseGeometry geometry, CourseMaterials materials)
    {
        string name = placement.DisplayName;
        TrackItem item = placement.Item;
        var centre = placement.Centre with { Z = item.Z ?? geometry.Depth / 2f + 0.8f };
        Color color = CourseColors.Or(item.Color, materials.Warning.Color);
        GameObject beacon = SetPieceParts.Visual(runtime, name + " light", centre, color, under, new MeshPart(CourseObjectBuilder.MeshFor(item.Shape ?? "sphere"), Vector3.Zero, placement.Size));
        MeshRenderer renderer = beacon.GetComponent<MeshRenderer>()!;
        TransparentMatrial flip = beacon.AddComponent<TransparentMatrial>();
        flip._objectToChange = renderer;
        flip.defaultmat = renderer.Material;
        flip.changedMat = new Material(name + " dim", color.WithAlpha(0.15f), transparent: true);
        float seconds = item.Seconds ?? CourseSetPieceSpots.DefaultBlinkSeconds;
        var blink = new AnimationClip(name + " blink", AnimationWrapMode.Loop) { Length = seconds }.Event(seconds, _ => flip.setTransparentMat());
        AnimationClips clips = beacon.AddComponent<AnimationClips>();
        clips.AddClip(blink);
        clips.Clip = blink;
        clips.PlayAutomatically = true;
    }

    /// <summary>
    /// A plank on a pivot at its middle, its left end resting on the track: the bike rides up it and,
    /// past the pivot, its weight tips it down the other way. Put back after a crash like any prop.
    /// </summary>
    public static void BuildSeeSaw(GameRuntime runtime, Transform under, CoursePlacement placement, CourseMaterials materials)
    {
        string name = placement.DisplayName;
        float pivotY = placement.SurfaceY + CourseSetPieceSpots.SeeSawPivotLift(placement.Item);
        var pivot = new Vector3(placement.Centre.X, pivotY, 0f);
        float tilt = CourseSetPieceSpots.SeeSawTilt(placement);
        GameObject plank = SetPieceParts.Solid(runtime, name + " plank", pivot, placement.Size, CourseColors.Or(placement.Item.Color, materials.Surface.Color), under);
        plank.Tag = "Ground";
        plank.Layer = runtime.Layers.NameToLayer("Ground");
        plank.Transform.Rotation = Rotations.Euler(0f, 0f, tilt);
        Rigidbody body = plank.AddComponent<Rigidbody>();
        body.Mass = placement.Item.Mass ?? 2f;
        HingeJoint hinge = plank.AddComponent<HingeJoint>();
        hinge.Axis = Vector3.UnitZ;
        hinge.UseLimits = true;
        // From resting on its left end to resting on its right end, measured from the pose at the start.
        hinge.MinAngle = -2f * tilt - 1f;
        hinge.MaxAngle = 1f;
        plank.AddComponent<rigidfreeze>();
        float post = pivotY - placement.SurfaceY;
        SetPieceParts.Visual(runtime, name + " pivot", new Vector3(pivot.X, placement.SurfaceY + post / 2f, placement.Size.Z / 2f + 0.2f), materials.Support.Color, under,
            new MeshPart(Mesh.Wedge, Vector3.Zero, new Vector3(0.8f, post, 0.3f)));
    }

    private static Vector3 ZoneCentre(CoursePlacement placement, CourseGeometry geometry)
    {
        float x = CourseSetPieceSpots.TriggerX(placement) ?? placement.Left;
        return new Vector3(x, (geometry.SurfaceHeightAt(x) ?? placement.SurfaceY) + ZoneSize.Y / 2f, 0f);
    }

    /// <summary>A zone around the respawn spot of the last checkpoint before the piece's own zone, or null if there is none.</summary>
    private static AnimTriggers? PutBackZone(GameRuntime runtime, Transform under, CoursePlacement placement, CourseGeometry geometry)
    {
        float trigger = CourseSetPieceSpots.TriggerX(placement) ?? placement.Left;
        CoursePlacement? checkpoint = geometry.OfKind(CourseObjectKind.Checkpoint).Where(c => c.Centre.X < trigger).MaxBy(c => c.Centre.X);
        if (checkpoint is null)
            return null;
        return AnimTriggerZones.Create(runtime, placement.DisplayName + " put back",
            new Vector3(checkpoint.Centre.X, checkpoint.SurfaceY + ZoneSize.Y / 2f, 0f), new Vector3(3f, ZoneSize.Y, ZoneSize.Z), under);
    }
}
