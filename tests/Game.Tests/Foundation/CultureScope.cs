using System.Globalization;

namespace Korvel.Tests.Foundation;

/// <summary>Sets the current culture for the length of a test and restores it afterwards.</summary>
sealed class CultureScope : IDisposable
{
    readonly CultureInfo previous = CultureInfo.CurrentCulture;

    public CultureScope(CultureInfo culture) => CultureInfo.CurrentCulture = culture;

    public CultureScope(string name) : this(CultureInfo.GetCultureInfo(name)) { }

    public void Dispose() => CultureInfo.CurrentCulture = previous;
}
