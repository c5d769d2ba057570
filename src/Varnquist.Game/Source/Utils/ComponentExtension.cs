using Varnquist.Engine;

namespace Varnquist.Game;

public static class ComponentExtension
{
    /// <summary>The components of type T on the descendants of <paramref name="self"/>'s object, depth first, not its own.</summary>
    public static IEnumerable<T> GetComponentsInChildrenWithoutSelf<T>(this Component self, bool includeInactive = false)
        where T : class
    {
        var own = self.SceneObject;
        foreach (var c in own.GetComponentsInChildren<T>(includeInactive))
            if (c is Component component && component.SceneObject != own) yield return c;
    }
}
