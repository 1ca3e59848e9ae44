namespace Vantorix.Engine.Audio;

/// <summary>How a positioned sound fades with distance from the listener.</summary>
public enum AudioRolloffMode
{
    /// <summary>Volume falls as MinDistance / distance beyond MinDistance.</summary>
    Logarithmic,

    /// <summary>Volume falls in a straight line from full at MinDistance to silent at MaxDistance.</summary>
    Linear,
}
