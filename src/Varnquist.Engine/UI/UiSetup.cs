using System.Runtime.CompilerServices;

namespace Varnquist.Engine;

/// <summary>Puts the UI's rect transform into the runtime before any object can ask for one.</summary>
internal static class UiSetup
{
#pragma warning disable CA2255 // The engine assembly owns both sides; the factory must be in place before any scene is built.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Install() => RectTransform.Install();
}
