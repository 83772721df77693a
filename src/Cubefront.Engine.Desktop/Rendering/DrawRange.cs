namespace Cubefront.Engine.Desktop;

/// <summary>A stretch of an uploaded part's index buffer whose triangles all turn one way (or any way), with a box (mesh space) around them.</summary>
internal readonly record struct DrawRange(FaceGroup Faces, int FirstIndex, int IndexCount, Bounds Box);
