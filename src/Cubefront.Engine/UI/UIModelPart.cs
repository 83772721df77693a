using System.Numerics;

namespace Cubefront.Engine;

/// <summary>One mesh of a <see cref="UIModelView"/>: its renderer and the matrix (row-vector) from mesh space to window pixels, z away from the viewer.</summary>
public readonly record struct UIModelPart(MeshRenderer Renderer, Matrix4x4 MeshToPixels);
