using System.Numerics;
using Raylib_cs;

namespace Cubefront.Engine.Desktop;

/// <summary>
/// Draws uploaded meshes with the world shader as raylib's DrawMesh would (same attributes and
/// matrices), but sets the shader up once for the whole pass and draws only the stretches of
/// each mesh whose faces can turn to the eye: the rest would be culled after their vertices had
/// been transformed, which a software renderer pays for in full.
/// </summary>
internal sealed unsafe class MeshPass
{
    private readonly ShaderProgram shader;
    private readonly int mvpLocation, normalLocation, colourLocation, textureLocation;
    private Matrix4x4 viewProjection;
    private Vector3 eye;
    private uint boundTexture;
    private bool uniformsSet;
    private Vector4 lastColour;
    private Matrix4x4 lastTurn;

    /// <summary>Draw calls handed to the driver since the pass was made.</summary>
    public long DrawCalls { get; private set; }

    /// <summary>Triangles handed to the driver since the pass was made.</summary>
    public long Triangles { get; private set; }

    public MeshPass(ShaderProgram shader)
    {
        this.shader = shader;
        mvpLocation = shader.Location("mvp");
        normalLocation = shader.Location("matNormal");
        colourLocation = shader.Location("colDiffuse");
        textureLocation = shader.Location("texture0");
    }

    /// <summary>Starts a pass with the camera's row-vector view-projection and position.</summary>
    public void Begin(in Matrix4x4 viewProjectionRowVector, Vector3 eyePosition)
    {
        viewProjection = viewProjectionRowVector;
        eye = eyePosition;
        boundTexture = 0;
        uniformsSet = false;
        Rlgl.EnableShader(shader.Shader.Id);
        int slot = 0;
        if (textureLocation >= 0) Rlgl.SetUniform(textureLocation, &slot, (int)ShaderUniformDataType.Int, 1);
        Rlgl.ActiveTextureSlot(0);
    }

    /// <summary>Draws the mesh with one material; the triangles handed to the driver.</summary>
    public int Draw(GpuMesh mesh, in Matrix4x4 localToWorld, uint textureId, Color colour)
    {
        SetUniforms(localToWorld, colour);
        if (textureId != boundTexture)
        {
            Rlgl.EnableTexture(textureId);
            boundTexture = textureId;
        }
        bool skipTurnedAway = TryEyeInMeshSpace(localToWorld, out var localEye);
        int triangles = 0;
        foreach (var part in mesh.Parts)
        {
            Rlgl.EnableVertexArray(part.Mesh.VaoId);
            // Neighbouring stretches that are drawn go to the driver as one call.
            int first = 0, count = 0;
            foreach (var range in part.Ranges)
            {
                if (!skipTurnedAway || range.Faces.CanFace(localEye))
                {
                    if (count == 0) first = range.FirstIndex;
                    count += range.IndexCount;
                    continue;
                }
                triangles += DrawElements(first, count);
                count = 0;
            }
            triangles += DrawElements(first, count);
        }
        return triangles;
    }

    public void End()
    {
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
    }

    /// <summary>Sets the draw's uniforms, leaving out the ones that kept their value since the last draw.</summary>
    private void SetUniforms(in Matrix4x4 localToWorld, Color colour)
    {
        var rgba = new Vector4(colour.R, colour.G, colour.B, colour.A);
        if (colourLocation >= 0 && (!uniformsSet || rgba != lastColour))
        {
            Rlgl.SetUniform(colourLocation, &rgba, (int)ShaderUniformDataType.Vec4, 1);
            lastColour = rgba;
        }
        // The normal matrix is the model's inverse transposed; in raylib's column form that is
        // the row-vector inverse as it stands. Moving a mesh leaves it as it is.
        var turn = localToWorld with { M41 = 0, M42 = 0, M43 = 0 };
        if (normalLocation >= 0 && (!uniformsSet || turn != lastTurn) && Matrix4x4.Invert(localToWorld, out var inverse))
        {
            Rlgl.SetUniformMatrix(normalLocation, inverse);
            lastTurn = turn;
        }
        uniformsSet = true;
        Rlgl.SetUniformMatrix(mvpLocation, GlMatrices.ForRaylib(localToWorld * viewProjection));
    }

    private int DrawElements(int first, int count)
    {
        if (count == 0) return 0;
        Rlgl.DrawVertexArrayElements(first, count, null);
        DrawCalls++;
        Triangles += count / 3;
        return count / 3;
    }

    /// <summary>
    /// The eye in the mesh's own space, when the mesh is only moved and stretched (positively):
    /// then its faces keep their axis directions and the turned-away ones can be told.
    /// </summary>
    private bool TryEyeInMeshSpace(in Matrix4x4 world, out Vector3 localEye)
    {
        localEye = default;
        if (world.M12 != 0 || world.M13 != 0 || world.M21 != 0 || world.M23 != 0 || world.M31 != 0 || world.M32 != 0
            || world.M14 != 0 || world.M24 != 0 || world.M34 != 0) return false;
        if (!(world.M11 > 0 && world.M22 > 0 && world.M33 > 0)) return false;
        localEye = (eye - world.Translation) / new Vector3(world.M11, world.M22, world.M33);
        return true;
    }
}
