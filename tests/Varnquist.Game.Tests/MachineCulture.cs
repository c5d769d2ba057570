using System.Globalization;

namespace Varnquist.Game.Tests;

/// <summary>Runs a step as a machine set to another language and region would.</summary>
static class MachineCulture
{
    /// <summary>Runs <paramref name="body"/> under <paramref name="culture"/> ("" the invariant culture), then puts the test's own back.</summary>
    public static void Under(string culture, Action body)
    {
        var (saved, savedUi) = (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture);
        CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = new CultureInfo(culture);
        try { body(); }
        finally { (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture) = (saved, savedUi); }
    }
}
