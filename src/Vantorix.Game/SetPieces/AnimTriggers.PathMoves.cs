using System.Collections;
using System.Numerics;
using Vantorix.Engine;
using Vantorix.Engine.Timing;

namespace Vantorix.Game.SetPieces;

public sealed partial class AnimTriggers
{
    /// <summary>Started by another zone's <see cref="isPhysicsForce"/>: the path move from its first point, taking on each point's orientation.</summary>
    public void startAnimPhysics()
    {
        try
        {
            currentPosition = 0;
            StartCoroutine(moveWithPhysics());
        }
        catch (Exception)
        {
            // Nothing to move.
        }
    }

    /// <summary>The path move of a zone with a <see cref="moveWait"/>.</summary>
    public void callMoveAnimWithTime()
    {
        try
        {
            StartCoroutine(startAnim());
        }
        catch (Exception)
        {
            // Nothing to move.
        }
    }

    private void StartPathMove()
    {
        currentPosition = 0;
        if (moveWait != 0f)
            Invoke(nameof(callMoveAnimWithTime), moveWait);
        else
            StartCoroutine(startAnim());
    }

    /// <summary>
    /// One step of the path move: toward the current point by at most speed × frame time, or, once
    /// within reach, on to the next point. Every step is its own sequence, started by the one before
    /// after a short wait, so a second entry simply adds a second chain moving the same object.
    /// </summary>
    private IEnumerator startAnim()
    {
        if (!PathStep(exactOnReach: moveExact, turnOnReach: false))
            yield break;
        yield return new WaitForSeconds(PathStepWait);
        StartCoroutine(startAnim());
    }

    /// <summary>The first step of a move that takes on the orientation of the point it reaches; it then goes on as a plain path move.</summary>
    private IEnumerator moveWithPhysics()
    {
        if (!PathStep(exactOnReach: false, turnOnReach: true))
            yield break;
        yield return new WaitForSeconds(PathStepWait);
        StartCoroutine(startAnim());
    }

    /// <summary>False when the path is over or the scene lacks a piece of it.</summary>
    private bool PathStep(bool exactOnReach, bool turnOnReach)
    {
        try
        {
            if (currentPosition >= animPoints.Length)
                return false;
            Transform mover = Need(animObject, "moving object").Transform;
            Transform point = Need(animPoints[currentPosition], "path point");
            Vector3 target = point.Position;
            if (Vector3.Distance(mover.Position, target) > PointReach)
            {
                mover.Position = MoveTowards(mover.Position, target, speed * Time.DeltaTime);
                return true;
            }
            if (exactOnReach)
                mover.Position = target;
            if (turnOnReach)
                mover.EulerAngles = point.EulerAngles;
            currentPosition++;
            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxDistance)
    {
        Vector3 offset = to - from;
        float distance = offset.Length();
        if (distance <= maxDistance || distance == 0f)
            return to;
        return from + offset / distance * maxDistance;
    }
}
