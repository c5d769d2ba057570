using Varnquist.Engine;
using Varnquist.Engine.Testing;

namespace Varnquist.SaveKill;

/// <summary>A headless world that saves where and how the desktop game saves: its data folder and its preferences file.</summary>
static class DesktopSaves
{
    public const string LogPrefix = "log ";

    /// <summary>The host, with the desktop's save folder and preferences file in place of the fakes, its log printed as it comes.</summary>
    public static HeadlessHost StartHost(int seed = 12345)
    {
        var host = new HeadlessHost(seed: seed, wholeProcess: true);
        DebugLog.Sink = line => Console.WriteLine(LogPrefix + line);
        // As the game does: one program a save folder, the lock taken before anything of the folder is touched.
        SaveFolderLock.Acquire(Platform.DefaultDataRoot());
        Platform.Data = new FileDataDirectory(Platform.DefaultDataRoot());
        Platform.Preferences = new FilePreferences(FilePreferences.DefaultPath());
        return host;
    }
}
