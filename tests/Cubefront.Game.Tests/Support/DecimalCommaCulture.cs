using System.Globalization;

namespace Cubefront.Game.Tests.Support;

/// <summary>Runs code as on a device whose language writes decimal commas.</summary>
internal static class DecimalCommaCulture
{
    public static T Run<T>(Func<T> action)
    {
        var previous = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            // Without this the tests would prove nothing about the culture.
            Assert.Equal("1,5", 1.5f.ToString(CultureInfo.CurrentCulture));
            return action();
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }
}
