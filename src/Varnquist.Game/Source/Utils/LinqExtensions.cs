using Varnquist.Engine;

namespace Varnquist.Game;

public static class LinqExtensions
{
    /// <summary>A uniformly drawn element, or the type's default (0, null) when there is none.</summary>
    /// <remarks>A filtered sequence is enumerated more than once, so its filter must give the same elements each time.</remarks>
    public static T? RandomAt<T>(this IEnumerable<T> ie)
    {
        if (!ie.Any()) return default;
        return ie.ElementAt(GameRandom.Range(0, ie.Count()));
    }
}
