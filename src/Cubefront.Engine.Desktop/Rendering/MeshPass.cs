using System.Numerics;
using Raylib_cs;

namespace Cubefront.Engine.Desktop;

/// <summary>
/// Draws uploaded meshes with the world shaders as raylib's DrawMesh would (same attribute names
/// and matrices), but sets each shader up once for the whole pass and draws only the stretches
/// of each mesh whose faces can turn to the eye: the rest would be culled after their vertices
/// had been transformed, which a software renderer pays for in full. Meshes in the
/// <see cref="VertexFormat.AxisFaces"/> format are lit from a table of the six directions' light,
/// worked out here for each turn of a model, just as the other shader lights a normal. Given the
/// camera's view, it also leaves out the stretches that lie wholly behind solid terrain.
/// </summary>
internal sealed unsafe class MeshPass
{
    private readonly WorldProgram normals;
    private readonly WorldProgram axisFaces;
    private readonly Vector3[] faceLight = new Vector3[AxisFaces.Count];
    private WorldProgram? active;
    private Matrix4x4 viewProjection;
    private Vector3 eye;
    private Hosting.CameraView? visibility;
    private uint boundTexture;
    private Vector3 sunDirection, sunColour, ambientColour;
    private int lightVersion;

    /// <summary>Draw calls handed to the driver since the pass was made.</summary>
    public long DrawCalls { get; private set; }

    /// <summary>Triangles handed to the driver since the pass was made.</summary>
    public long Triangles { get; private set; }

    public MeshPass(ShaderProgram normalsShader, ShaderProgram axisFacesShader)
    {
        normals = new WorldProgram(normalsShader, VertexFormat.Normals);
        axisFaces = new WorldProgram(axisFacesShader, VertexFormat.AxisFaces);
    }

    /// <summary>
    /// The sun, the ambient light, the fog (<c>fogScale</c>: see the shaders) and whether pixels
    /// come out grey, for the passes that follow.
    /// </summary>
    public void SetScene(Vector3 towardsLight, Color lightColour, Color ambient, Color fogColour, Vector2 fogScale, bool grey)
    {
        sunDirection = towardsLight;
        sunColour = new Vector3(lightColour.R, lightColour.G, lightColour.B);
        ambientColour = new Vector3(ambient.R, ambient.G, ambient.B);
        lightVersion++;
        normals.Shader.Set("sunDirection", towardsLight);
        normals.Shader.Set("sunColor", lightColour);
        normals.Shader.Set("ambientColor", ambient);
        foreach (var program in (ReadOnlySpan<WorldProgram>)[normals, axisFaces])
        {
            program.Shader.Set("fogColor", fogColour);
            program.Shader.Set("fogScale", fogScale);
            program.Shader.Set("greyscale", grey ? 1f : 0f);
        }
        // Setting a uniform makes its program current.
        active = null;
    }

    /// <summary>Lit (1: light and fog) or unlit (0) for the draws that follow.</summary>
    public void SetLighting(float lighting)
    {
        normals.Shader.Set("lighting", lighting);
        axisFaces.Shader.Set("lighting", lighting);
        active = null;
    }

    /// <summary>
    /// Starts a pass with the camera's row-vector view-projection and position; with the camera's
    /// view, stretches it says cannot be seen are left out.
    /// </summary>
    public void Begin(in Matrix4x4 viewProjectionRowVector, Vector3 eyePosition, Hosting.CameraView? cameraView = null)
    {
        viewProjection = viewProjectionRowVector;
        eye = eyePosition;
        visibility = cameraView;
        boundTexture = 0;
        normals.Fresh = axisFaces.Fresh = true;
        active = null;
        Rlgl.ActiveTextureSlot(0);
    }

    /// <summary>Draws the mesh with one material; the triangles handed to the driver.</summary>
    public int Draw(GpuMesh mesh, in Matrix4x4 localToWorld, uint textureId, Color colour)
    {
        if (mesh.Parts.Count == 0) return 0;
        // A mesh's parts share their format.
        var program = mesh.Parts[0].Format == VertexFormat.AxisFaces ? axisFaces : normals;
        Use(program);
        SetUniforms(program, localToWorld, colour);
        if (textureId != boundTexture)
        {
            Rlgl.EnableTexture(textureId);
            boundTexture = textureId;
        }
        bool skipTurnedAway = TryEyeInMeshSpace(localToWorld, out var localEye);
        int triangles = 0;
        foreach (var part in mesh.Parts)
        {
            Rlgl.EnableVertexArray(part.VertexArray);
            // Neighbouring stretches that are drawn go to the driver as one call.
            int first = 0, count = 0;
            foreach (var range in part.Ranges)
            {
                if ((!skipTurnedAway || range.Faces.CanFace(localEye))
                    && (visibility is null || visibility.MayBeSeen(range.Box.Transformed(localToWorld))))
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
        visibility = null;
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        active = null;
    }

    private void Use(WorldProgram program)
    {
        if (active == program) return;
        active = program;
        Rlgl.EnableShader(program.Shader.Shader.Id);
        if (program.Texture >= 0)
        {
            int slot = 0;
            Rlgl.SetUniform(program.Texture, &slot, (int)ShaderUniformDataType.Int, 1);
        }
    }

    /// <summary>Sets the draw's uniforms, leaving out the ones that kept their value since the program's last draw.</summary>
    private void SetUniforms(WorldProgram program, in Matrix4x4 localToWorld, Color colour)
    {
        var rgba = new Vector4(colour.R, colour.G, colour.B, colour.A);
        if (program.Colour >= 0 && (program.Fresh || rgba != program.LastColour))
        {
            Rlgl.SetUniform(program.Colour, &rgba, (int)ShaderUniformDataType.Vec4, 1);
            program.LastColour = rgba;
        }
        // Moving a mesh leaves its light as it is; turning it does not.
        var turn = localToWorld with { M41 = 0, M42 = 0, M43 = 0 };
        bool turned = program.Fresh || turn != program.LastTurn;
        if (program.Format == VertexFormat.AxisFaces)
        {
            if ((turned || program.LastLightVersion != lightVersion) && program.FaceLight >= 0 && Matrix4x4.Invert(localToWorld, out var inverse))
            {
                SetFaceLight(program, inverse);
                program.LastTurn = turn;
                program.LastLightVersion = lightVersion;
            }
        }
        else if (turned && program.NormalMatrix >= 0 && Matrix4x4.Invert(localToWorld, out var inverse))
        {
            // The normal matrix is the model's inverse transposed; in raylib's column form that
            // is the row-vector inverse as it stands.
            Rlgl.SetUniformMatrix(program.NormalMatrix, inverse);
            program.LastTurn = turn;
        }
        program.Fresh = false;
        Rlgl.SetUniformMatrix(program.Mvp, GlMatrices.ForRaylib(localToWorld * viewProjection));
    }

    private void SetFaceLight(WorldProgram program, in Matrix4x4 inverse)
    {
        FaceLight.Compute(inverse, sunDirection, sunColour, ambientColour, faceLight);
        fixed (Vector3* values = faceLight)
            Rlgl.SetUniform(program.FaceLight, values, (int)ShaderUniformDataType.Vec3, AxisFaces.Count);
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
