using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Cubefront.Engine.Desktop;

/// <summary>
/// Keeps the ALSA library quiet while the audio device is opened. On a machine without a sound
/// card ALSA reports each device it probes through its error handler, which by default prints
/// about 35 lines to standard error; the game says "No sound device" once instead. The quiet
/// handler is ALSA's own hook for this (<c>snd_lib_error_set_handler</c>) and stays on only for
/// the opening, so errors that come later in play are printed as usual. Redirecting standard
/// error around the opening would also swallow what other threads log meanwhile.
/// </summary>
internal static unsafe partial class AlsaErrors
{
    private const string Library = "libasound.so.2";

    /// <summary>Runs <paramref name="open"/> with ALSA's messages dropped; without ALSA it just runs it.</summary>
    public static void Quietly(Action open)
    {
        bool silenced = TrySetHandler(&Ignore);
        try
        {
            open();
        }
        finally
        {
            // Null puts ALSA's default handler back.
            if (silenced) TrySetHandler(null);
        }
    }

    private static bool TrySetHandler(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void> handler)
    {
        try
        {
            return SetErrorHandler(handler) == 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No ALSA on this machine: nothing of it to silence.
            return false;
        }
    }

    // ALSA calls it as printf-like (file, line, function, err, fmt, ...); the variable part is
    // never read, which the C calling convention allows.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }

    [LibraryImport(Library, EntryPoint = "snd_lib_error_set_handler")]
    private static partial int SetErrorHandler(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void> handler);
}
