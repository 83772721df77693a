using System.Numerics;

namespace Cubefront.Engine.Hosting;

/// <summary>One mesh drawn with one of its renderer's materials, placed by the renderer's world matrix (row-vector).</summary>
public readonly record struct MeshDraw(MeshRenderer Renderer, Mesh Mesh, Material Material, Matrix4x4 LocalToWorld);
