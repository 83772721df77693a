using System.Globalization;

namespace Cubefront.Engine.Hosting;

/// <summary>
/// Runs game code in the invariant culture and gives the caller's culture back afterwards.
/// Object names, log lines and saved texts that carry numbers must read the same on every
/// machine (a Swedish desktop writes a minus sign as U+2212 and a decimal comma), and the game
/// formats numbers in many small places; one scope around every frame covers them all.
/// A culture is set only where it differs: setting one allocates, and the desktop runs in the
/// invariant culture already, so a frame there costs nothing.
/// </summary>
internal readonly struct InvariantCultureScope : IDisposable
{
    private readonly CultureInfo culture;
    private readonly CultureInfo uiCulture;

    public InvariantCultureScope()
    {
        culture = CultureInfo.CurrentCulture;
        uiCulture = CultureInfo.CurrentUICulture;
        Set(CultureInfo.InvariantCulture, CultureInfo.InvariantCulture);
    }

    public void Dispose() => Set(culture, uiCulture);

    private static void Set(CultureInfo culture, CultureInfo uiCulture)
    {
        if (!CultureInfo.CurrentCulture.Equals(culture)) CultureInfo.CurrentCulture = culture;
        if (!CultureInfo.CurrentUICulture.Equals(uiCulture)) CultureInfo.CurrentUICulture = uiCulture;
    }
}
