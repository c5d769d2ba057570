using System.Collections;
using System.Reflection;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Varnquist.RenderCheck;

/// <summary>
/// The graphics resources of the kinds our renderer makes still alive as the window closes: after the host has
/// disposed what it made and before the device sweeps up the rest. Components are disposed in between, so this one
/// looks then. The device's own states, shaders and effect cache are not counted.
/// </summary>
internal sealed class LeftOverResources(Microsoft.Xna.Framework.Game game) : GameComponent(game)
{
    public List<string> Found { get; } = new();

    public string Summary => string.Join(", ", Found.GroupBy(n => n).Select(g => $"{g.Key} x{g.Count()}"));

    protected override void Dispose(bool disposing)
    {
        if (disposing && Game.GraphicsDevice is { } device) Found.AddRange(Alive(device));
        base.Dispose(disposing);
    }

    // The device keeps its resources in a private set of weak references; nothing public lists them.
    static IEnumerable<string> Alive(GraphicsDevice device)
    {
        var field = typeof(GraphicsDevice).GetField("_resources", BindingFlags.NonPublic | BindingFlags.Instance)
                    ?? throw new InvalidOperationException("this MonoGame keeps no resource list to inspect");
        foreach (var o in ((IEnumerable)field.GetValue(device)!).Cast<object>().ToList())
            if (o is WeakReference { Target: GraphicsResource { IsDisposed: false } r } && Ours(r)) yield return r.GetType().Name;
    }

    static bool Ours(GraphicsResource r) =>
        r is Texture or SpriteBatch or VertexBuffer or IndexBuffer || (r is Effect && r.GetType() != typeof(Effect));
}
