using System.Runtime.InteropServices;

namespace Cubefront.Engine.Desktop;

/// <summary>
/// The few OpenGL calls raylib's API lacks: clearing only the depth buffer (the weapon camera
/// keeps the world's colours) and flushing the commands given so far. Calls the entry points that
/// raylib's loader already resolved.
/// </summary>
internal static unsafe class GlCalls
{
    private const uint DepthBufferBit = 0x00000100;

    private static delegate* unmanaged<uint, void> clear;
    private static delegate* unmanaged<void> flush;
    private static bool looked;

    public static void ClearDepth()
    {
        Resolve();
        if (clear is not null) clear(DepthBufferBit);
    }

    /// <summary>Hands the commands given so far to the driver without waiting for them.</summary>
    public static void Flush()
    {
        Resolve();
        if (flush is not null) flush();
    }

    private static void Resolve()
    {
        if (looked) return;
        looked = true;
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib_cs.Raylib).Assembly, null, out var library))
        {
            Log.Warning("raylib's library could not be opened for glClear and glFlush: the weapon camera draws without clearing depth");
            return;
        }
        clear = (delegate* unmanaged<uint, void>)Export(library, "glad_glClear");
        flush = (delegate* unmanaged<void>)Export(library, "glad_glFlush");
        if (clear is null) Log.Warning("glClear was not found in raylib: the weapon camera draws without clearing depth");
    }

    // glad keeps each GL entry point in an exported pointer variable.
    private static void* Export(IntPtr library, string name) =>
        NativeLibrary.TryGetExport(library, name, out var slot) ? *(void**)slot : null;
}
