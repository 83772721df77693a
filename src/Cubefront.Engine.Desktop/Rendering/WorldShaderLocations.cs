namespace Cubefront.Engine.Desktop;

/// <summary>The world shader's uniform locations, looked up once so a draw sets them without a search.</summary>
internal readonly struct WorldShaderLocations
{
    public WorldShaderLocations(ShaderProgram shader)
    {
        Mvp = shader.Location("mvp");
        Model = shader.Location("matModel");
        Normal = shader.Location("matNormal");
        Colour = shader.Location("colDiffuse");
        Texture = shader.Location("texture0");
        Lighting = shader.Location("lighting");
    }

    public int Mvp { get; }
    public int Model { get; }
    public int Normal { get; }
    public int Colour { get; }
    public int Texture { get; }
    public int Lighting { get; }
}
