namespace Cubefront.Engine;

/// <summary>
/// How a renderer draws: a shader by name, a colour and a main texture. The world shader
/// multiplies texture × vertex colour × colour, lights simply, fogs, and cuts out texels with
/// alpha below one half; what it keeps is opaque. A sky material carries a <see cref="Sky"/>
/// description instead.
/// </summary>
public sealed class Material
{
    /// <summary>The world shader.</summary>
    public const string StandardShader = "Standard";

    /// <summary>
    /// Texture × vertex colour × colour without light or fog (effects, name tags), blended over
    /// what lies behind by its alpha (texels below one half are cut out).
    /// </summary>
    public const string UnlitShader = "Unlit";

    /// <summary>A procedural sky described by <see cref="Sky"/>.</summary>
    public const string SkyShader = "Sky";

    /// <summary>The main texture's name in texture lookups by name.</summary>
    public const string MainTextureName = "_MainTex";

    /// <summary>The main colour's name in colour lookups by name.</summary>
    public const string ColorName = "_Color";

    private readonly Dictionary<string, Texture2D?> textures = new(StringComparer.Ordinal);

    public Material(string shaderName = StandardShader) => ShaderName = shaderName;

    /// <summary>A copy of another material, as a renderer's own instance would be.</summary>
    public Material(Material source)
    {
        ShaderName = source.ShaderName;
        Name = source.Name;
        Color = source.Color;
        MainTexture = source.MainTexture;
        Sky = source.Sky;
        foreach (var (name, texture) in source.textures) textures[name] = texture;
    }

    public string Name { get; set; } = "";

    public string ShaderName { get; set; }

    public Color Color { get; set; } = Color.White;

    public Texture2D? MainTexture { get; set; }

    /// <summary>The sky's colours and sun, for materials of the sky shader.</summary>
    public SkyDescription? Sky { get; set; }

    public void SetTexture(string name, Texture2D? texture)
    {
        if (name == MainTextureName) MainTexture = texture;
        else textures[name] = texture;
    }

    public Texture2D? GetTexture(string name) =>
        name == MainTextureName ? MainTexture : textures.GetValueOrDefault(name);

    public void SetColor(string name, Color color)
    {
        if (name == ColorName) Color = color;
        else Log.Warning($"Material \"{Name}\" has no colour \"{name}\"");
    }

    public override string ToString() => $"Material \"{Name}\" ({ShaderName})";
}
