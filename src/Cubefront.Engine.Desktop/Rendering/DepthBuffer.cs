using System.Runtime.InteropServices;

namespace Cubefront.Engine.Desktop;

/// <summary>
/// Clears only the depth buffer, which raylib's API cannot do on its own (the weapon camera keeps
/// the world's colours). Calls the OpenGL entry point that raylib's loader already resolved.
/// </summary>
internal static unsafe class DepthBuffer
{
    private const uint DepthBufferBit = 0x00000100;

    private static delegate* unmanaged<uint, void> clear;
    private static bool looked;

    public static void Clear()
    {
        if (!looked)
        {
            looked = true;
            clear = Resolve();
            if (clear is null)
                Log.Warning("glClear was not found in raylib: the weapon camera draws without clearing depth");
        }
        if (clear is not null) clear(DepthBufferBit);
    }

    private static delegate* unmanaged<uint, void> Resolve()
    {
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib_cs.Raylib).Assembly, null, out var library)) return null;
        // glad keeps each GL entry point in an exported pointer variable.
        if (!NativeLibrary.TryGetExport(library, "glad_glClear", out var slot)) return null;
        return (delegate* unmanaged<uint, void>)*(void**)slot;
    }
}
