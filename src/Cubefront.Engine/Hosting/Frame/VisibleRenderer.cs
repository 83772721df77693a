namespace Cubefront.Engine.Hosting;

/// <summary>A renderer that draws this frame, with its world matrix and box worked out once for every camera.</summary>
internal readonly record struct VisibleRenderer(MeshRenderer Renderer, Mesh Mesh, System.Numerics.Matrix4x4 LocalToWorld, Bounds Bounds, int Layer);
