namespace Cubefront.Engine.Desktop;

/// <summary>How an uploaded mesh's vertices are laid out, interleaved in one buffer.</summary>
internal enum VertexFormat
{
    /// <summary>Position, texture coordinates, normal and colour: 36 bytes, lit by each vertex's normal.</summary>
    Normals,

    /// <summary>
    /// Position with the axis direction its face turns to (<see cref="FaceDirection"/>) as a fourth
    /// component, texture coordinates and colour: 28 bytes, lit from a table of the six directions.
    /// Every mesh whose normals all lie along the axes (the chunks, the box models) is uploaded so:
    /// a software renderer then fetches three attributes a vertex instead of four and does no
    /// normal work, which takes about a quarter off the world pass.
    /// </summary>
    AxisFaces,
}
