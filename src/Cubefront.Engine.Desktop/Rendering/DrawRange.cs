namespace Cubefront.Engine.Desktop;

/// <summary>A stretch of an uploaded part's index buffer whose triangles all turn one way (or any way).</summary>
internal readonly record struct DrawRange(FaceGroup Faces, int FirstIndex, int IndexCount);
