namespace Vantorix.Engine.Rendering;

/// <summary>Draws a mesh at its object's pose and scale with a material, while enabled and active.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh Mesh { get; set; } = Mesh.Box;

    public Material Material { get; set; } = new();

    protected internal override void OnEngineEnable() => Runtime.Rendering.Add(this);

    protected internal override void OnEngineDisable() => Runtime.Rendering.Remove(this);
}
