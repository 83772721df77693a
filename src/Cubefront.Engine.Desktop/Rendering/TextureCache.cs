/*
 * Keeps one GPU copy per engine texture, made when `Get` first meets the texture and brought up to
 * date there when its version or sampling settings differ from those last applied. `Get` also
 * stamps the copy with the frame number, and `UnloadUnused` frees copies whose stamp has grown
 * old, so both must be given the same frame counter. A copy freed this way is uploaded afresh on
 * the next `Get`. `Dispose` frees what is left.
 */
using Raylib_cs;

namespace Cubefront.Engine.Desktop;

/// <summary>
/// The GPU copies of the engine's textures, uploaded when their version changes. Rows go up bottom
/// row first, so texture coordinate (0, 0) is the bottom left as the engine has it.
/// </summary>
internal sealed unsafe class TextureCache : IDisposable
{
    /// <summary>
    /// The gap must exceed this: a copy last used in frame 100 survives frame 700 and goes in frame
    /// 701.
    /// </summary>
    private const int UnusedFramesBeforeUnload = 600;

    private readonly Dictionary<Engine.Texture2D, GpuTexture> textures = new();
    /// <summary>
    /// Scratch list of `UnloadUnused`, kept to avoid an allocation per call and empty between
    /// calls.
    /// </summary>
    private readonly List<Engine.Texture2D> stale = new();

    /// <summary>raylib's 1 × 1 white texture, for materials without one.</summary>
    public Raylib_cs.Texture2D White => new()
    {
        Id = Rlgl.GetTextureIdDefault(),
        Width = 1,
        Height = 1,
        Mipmaps = 1,
        Format = PixelFormat.UncompressedR8G8B8A8,
    };

    public Raylib_cs.Texture2D Get(Engine.Texture2D? texture, int frame)
    {
        // The white texture belongs to raylib and never enters the dictionary, so it is not
        // unloaded here.
        if (texture is null) return White;
        if (!textures.TryGetValue(texture, out var gpu))
        {
            gpu = new GpuTexture();
            textures.Add(texture, gpu);
        }
        gpu.LastUsedFrame = frame;
        if (gpu.Version != texture.Version) Upload(texture, gpu);
        if (gpu.Filter != texture.FilterMode || gpu.Wrap != texture.WrapMode || gpu.AnisoLevel != texture.AnisoLevel)
            ApplySampling(texture, gpu);
        return gpu.Texture;
    }

    public void UnloadUnused(int frame)
    {
        foreach (var (texture, gpu) in textures)
            if (frame - gpu.LastUsedFrame > UnusedFramesBeforeUnload)
                stale.Add(texture);
        foreach (var texture in stale)
        {
            Raylib.UnloadTexture(textures[texture].Texture);
            textures.Remove(texture);
        }
        stale.Clear();
    }

    private static void Upload(Engine.Texture2D texture, GpuTexture gpu)
    {
        // Id 0 means nothing is on the GPU yet. With an unchanged size the pixels are replaced in
        // place and the id stays valid.
        bool sameSize = gpu.Texture.Id != 0 && gpu.Texture.Width == texture.Width && gpu.Texture.Height == texture.Height;
        fixed (Color32* pixels = texture.Pixels)
        {
            if (sameSize)
            {
                Raylib.UpdateTexture(gpu.Texture, pixels);
                // `UpdateTexture` writes the base level alone; without this, smaller levels would
                // still show the old pixels.
                if (gpu.Texture.Mipmaps > 1) Raylib.GenTextureMipmaps(ref gpu.Texture);
            }
            else
            {
                if (gpu.Texture.Id != 0) Raylib.UnloadTexture(gpu.Texture);
                gpu.Texture = new Raylib_cs.Texture2D
                {
                    Id = Rlgl.LoadTexture(pixels, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, 1),
                    Width = texture.Width,
                    Height = texture.Height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
                // The new texture has none of the earlier sampling state; −1 marks it as not
                // applied until `ApplySampling` below records the real level.
                gpu.AnisoLevel = -1;
            }
        }
        gpu.Version = texture.Version;
        ApplySampling(texture, gpu);
    }

    private static void ApplySampling(Engine.Texture2D texture, GpuTexture gpu)
    {
        // Anisotropy overrides the filter picked here unless that is point: level 2 gives 4×, 12
        // gives 8× and 16 gives 16×.
        var filter = texture.FilterMode switch
        {
            Engine.FilterMode.Point => TextureFilter.Point,
            Engine.FilterMode.Trilinear => TextureFilter.Trilinear,
            _ => TextureFilter.Bilinear,
        };
        // Anisotropy comes in 4×, 8× and 16×; it needs mipmaps like trilinear filtering.
        if (texture.FilterMode != Engine.FilterMode.Point && texture.AnisoLevel > 1)
            filter = texture.AnisoLevel >= 16 ? TextureFilter.Anisotropic16X
                : texture.AnisoLevel >= 8 ? TextureFilter.Anisotropic8X : TextureFilter.Anisotropic4X;
        // `GenTextureMipmaps` raises the level count through the ref, so later filter changes find
        // the levels already made.
        if (filter != TextureFilter.Point && filter != TextureFilter.Bilinear && gpu.Texture.Mipmaps <= 1)
            Raylib.GenTextureMipmaps(ref gpu.Texture);
        Raylib.SetTextureFilter(gpu.Texture, filter);
        Raylib.SetTextureWrap(gpu.Texture, texture.WrapMode == Engine.TextureWrapMode.Clamp ? TextureWrap.Clamp : TextureWrap.Repeat);
        // Recorded so that `Get` can skip this method until a setting changes.
        gpu.Filter = texture.FilterMode;
        gpu.Wrap = texture.WrapMode;
        gpu.AnisoLevel = texture.AnisoLevel;
    }

    public void Dispose()
    {
        foreach (var gpu in textures.Values)
            if (gpu.Texture.Id != 0) Raylib.UnloadTexture(gpu.Texture);
        textures.Clear();
    }
}
