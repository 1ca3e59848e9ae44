using Vantorix.Engine;
using Vantorix.Engine.Rendering;

namespace Vantorix.Game.SetPieces;

/// <summary>Switches a renderer back and forth between its normal material and an alternative one.</summary>
public sealed class TransparentMatrial : Component
{
    public MeshRenderer? _objectToChange;

    /// <summary>The normal material.</summary>
    public Material? defaultmat;

    /// <summary>The alternative (usually see-through) material.</summary>
    public Material? changedMat;

    // 0: the normal material is shown; 1: the alternative one.
    private int currentMat;

    internal int CurrentMat => currentMat;

    /// <summary>Meant to be bound to a scene event; each call shows the other material.</summary>
    public void setTransparentMat()
    {
        try
        {
            MeshRenderer renderer = SetPieceLinks.Need(_objectToChange, "renderer");
            if (currentMat == 1)
            {
                renderer.Material = SetPieceLinks.Need(defaultmat, "normal material");
                currentMat = 0;
            }
            else if (currentMat == 0)
            {
                renderer.Material = SetPieceLinks.Need(changedMat, "alternative material");
                currentMat = 1;
            }
        }
        catch (Exception)
        {
            // Without a renderer or material the look stays as it is.
        }
    }
}
