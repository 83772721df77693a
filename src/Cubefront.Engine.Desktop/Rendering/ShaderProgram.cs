/*
 * Compiles a vertex and fragment shader pair and sends uniform values to it by name. Each `Set`
 * overload finds its uniform through `Location`, which asks raylib the first time and answers from
 * a dictionary afterwards. The instance owns the GPU program: `Dispose` unloads it, and the cached
 * locations mean nothing after that.
 */
using System.Numerics;
using Raylib_cs;

namespace Cubefront.Engine.Desktop;

/// <summary>A loaded shader with its uniform locations looked up once.</summary>
internal sealed class ShaderProgram : IDisposable
{
    private readonly Dictionary<string, int> locations = new(StringComparer.Ordinal);

    public ShaderProgram(string name, string vertex, string fragment)
    {
        Shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        if (!Raylib.IsShaderValid(Shader))
            throw new InvalidOperationException($"The {name} shader did not compile (see the log above)");
    }

    public Shader Shader { get; }

    public int Location(string uniform)
    {
        // A name the shader lacks gives −1, and that answer is cached too, so a missing uniform is
        // also searched for just once.
        if (!locations.TryGetValue(uniform, out int location))
        {
            location = Raylib.GetShaderLocation(Shader, uniform);
            locations[uniform] = location;
        }
        return location;
    }

    public void Set(string uniform, float value) =>
        Raylib.SetShaderValue(Shader, Location(uniform), value, ShaderUniformDataType.Float);

    public void Set(string uniform, Vector2 value) =>
        Raylib.SetShaderValue(Shader, Location(uniform), value, ShaderUniformDataType.Vec2);

    public void Set(string uniform, Vector3 value) =>
        Raylib.SetShaderValue(Shader, Location(uniform), value, ShaderUniformDataType.Vec3);

    public void Set(string uniform, Vector4 value) =>
        Raylib.SetShaderValue(Shader, Location(uniform), value, ShaderUniformDataType.Vec4);

    /// <summary>
    /// Sends red, green and blue as a vec3 with their values unscaled; alpha is dropped, so the
    /// uniform must be declared vec3.
    /// </summary>
    public void Set(string uniform, Color colour) => Set(uniform, new Vector3(colour.R, colour.G, colour.B));

    /// <summary>A row-vector matrix, as the engine has it; the shader multiplies column vectors.</summary>
    public void Set(string uniform, Matrix4x4 rowVector) =>
        Raylib.SetShaderValueMatrix(Shader, Location(uniform), GlMatrices.ForRaylib(rowVector));

    public void Dispose() => Raylib.UnloadShader(Shader);
}
