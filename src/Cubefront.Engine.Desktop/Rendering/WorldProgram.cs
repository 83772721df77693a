using System.Numerics;

namespace Cubefront.Engine.Desktop;

/// <summary>
/// One of the world pass's shader programs, for the meshes of one <see cref="VertexFormat"/>:
/// its uniform locations and what it was last sent in the pass, so unchanged values are not
/// sent again. (A program keeps its uniforms when another is in use.)
/// </summary>
internal sealed class WorldProgram
{
    public WorldProgram(ShaderProgram shader, VertexFormat format)
    {
        Shader = shader;
        Format = format;
        Mvp = shader.Location("mvp");
        Colour = shader.Location("colDiffuse");
        Texture = shader.Location("texture0");
        NormalMatrix = shader.Location("matNormal");
        FaceLight = shader.Location("faceLight");
    }

    public ShaderProgram Shader { get; }

    public VertexFormat Format { get; }

    public int Mvp { get; }

    public int Colour { get; }

    public int Texture { get; }

    /// <summary>The normals' matrix of the <see cref="VertexFormat.Normals"/> program; −1 in the other.</summary>
    public int NormalMatrix { get; }

    /// <summary>The six directions' light of the <see cref="VertexFormat.AxisFaces"/> program; −1 in the other.</summary>
    public int FaceLight { get; }

    /// <summary>Nothing has been sent in this pass yet.</summary>
    public bool Fresh { get; set; } = true;

    public Vector4 LastColour { get; set; }

    /// <summary>The model's turn (its matrix without the move) that the normals' matrix or the face light was worked out for.</summary>
    public Matrix4x4 LastTurn { get; set; }

    /// <summary>The scene light the face light was worked out under.</summary>
    public int LastLightVersion { get; set; } = -1;
}
