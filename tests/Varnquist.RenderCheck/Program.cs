using System.Globalization;
using System.Reflection;
using Varnquist.Engine;
using Varnquist.Engine.Desktop;

namespace Varnquist.RenderCheck;

/// <summary>A scene built only to check what the renderer draws.</summary>
public interface ICheckScene
{
    string Name { get; }

    /// <summary>The window's client size in pixels.</summary>
    (int Width, int Height) Window => (540, 900);

    void Build();
}

/// <summary>
/// usage: Varnquist.RenderCheck SCENE FRAMES PNG. Every <see cref="ICheckScene"/> in this program is available. Exits
/// 0 with the screenshot written, 1 without it, 2 when the window left graphics resources undisposed.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var scenes = typeof(Program).Assembly.GetTypes()
            .Where(t => typeof(ICheckScene).IsAssignableFrom(t) && t is { IsInterface: false, IsAbstract: false })
            .Select(t => (ICheckScene)Activator.CreateInstance(t)!)
            .ToDictionary(s => s.Name);
        if (args.Length != 3 || !scenes.TryGetValue(args[0], out var scene)
            || !int.TryParse(args[1], NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames <= 0)
        {
            Console.Error.WriteLine("usage: Varnquist.RenderCheck <" + string.Join("|", scenes.Keys.Order()) + "> FRAMES PNG");
            return 64;
        }
        var host = new DesktopHost(new DesktopOptions
        {
            FirstScene = scene.Name, Frames = frames, ScreenshotPath = args[2], Width = scene.Window.Width, Height = scene.Window.Height,
        });
        Scenes.Register(scene.Name, scene.Build);
        var leftOver = new LeftOverResources(host);
        host.Components.Add(leftOver);
        using (host) host.Run();
        if (leftOver.Found.Count > 0)
        {
            Console.Error.WriteLine("graphics resources left undisposed: " + leftOver.Summary);
            return 2;
        }
        return host.ScreenshotWritten ? 0 : 1;
    }
}
