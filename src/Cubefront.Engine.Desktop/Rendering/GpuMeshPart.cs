namespace Cubefront.Engine.Desktop;

/// <summary>One uploaded raylib mesh and the stretches of its index buffer, in order, that tile it.</summary>
internal readonly record struct GpuMeshPart(Raylib_cs.Mesh Mesh, DrawRange[] Ranges);
