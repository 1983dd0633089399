namespace BrickDuel.Platform.Render;

/// <summary>
/// Draws the mesh of the object's <see cref="MeshFilter"/> with its material: the material's
/// texture (none: solid) tinted by its colour times each vertex's colour.
/// </summary>
public sealed class MeshRenderer : Renderer
{
    public MeshFilter? Filter => GetComponent<MeshFilter>();
}
