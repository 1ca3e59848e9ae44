namespace Vantorix.Engine.Animation;

/// <summary>Restarting the tweens of an object: all of them, or those with an id.</summary>
public static class Tweens
{
    /// <summary>Restarts every tween on the object; returns how many.</summary>
    public static int RestartTweens(this GameObject target)
    {
        TweenAnimation[] tweens = target.GetComponents<TweenAnimation>();
        foreach (TweenAnimation tween in tweens)
            tween.Restart();
        return tweens.Length;
    }

    /// <summary>Restarts the tweens on the object whose id is the given one; returns how many.</summary>
    public static int RestartTweens(this GameObject target, string id)
    {
        int count = 0;
        foreach (TweenAnimation tween in target.GetComponents<TweenAnimation>())
        {
            if (!string.Equals(tween.Id, id, StringComparison.Ordinal))
                continue;
            tween.Restart();
            count++;
        }
        return count;
    }
}
