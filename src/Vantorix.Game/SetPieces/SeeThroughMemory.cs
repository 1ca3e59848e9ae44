using Vantorix.Engine;
using Vantorix.Engine.Rendering;

namespace Vantorix.Game.SetPieces;

/// <summary>
/// Kept on an object that a set piece made see-through: the material it had before, so that a later
/// zone, not necessarily the same one, can give it back.
/// </summary>
public sealed class SeeThroughMemory : Component
{
    /// <summary>The object's own material; set while the object is see-through.</summary>
    public Material? normal;

    /// <summary>Remembers the renderer's material, unless it is already see-through by a set piece.</summary>
    public static void Remember(MeshRenderer renderer)
    {
        SeeThroughMemory memory = renderer.GameObject.GetComponent<SeeThroughMemory>()
            ?? renderer.GameObject.AddComponent<SeeThroughMemory>();
        memory.normal ??= renderer.Material;
    }

    /// <summary>Puts the remembered material back; an object never made see-through keeps its material.</summary>
    public static void Restore(MeshRenderer renderer)
    {
        if (renderer.GameObject.GetComponent<SeeThroughMemory>() is not { normal: { } normal } memory)
            return;
        renderer.Material = normal;
        memory.normal = null;
    }
}
