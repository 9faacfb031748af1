using System.Diagnostics;
using Engine.Logging;

namespace Desktop.Hosting;

/// <summary>Opens web addresses the game asks for with the system's own opener; a failure is logged, never thrown.</summary>
internal static class WebPageOpener
{
    public static void Open(string address, Log log)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
        {
            log.Warning($"Not opening '{address}': only web addresses are opened.");
            return;
        }
        try
        {
            using var opener = Process.Start(Opener(uri.AbsoluteUri));
            log.Info("Opened " + uri.AbsoluteUri);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            log.Warning($"Could not open {uri.AbsoluteUri}: {e.Message}");
        }
    }

    // The address is passed as one argument, never through a shell, so it cannot run anything else.
    private static ProcessStartInfo Opener(string address)
    {
        if (OperatingSystem.IsWindows()) return new ProcessStartInfo(address) { UseShellExecute = true };
        var info = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(address);
        return info;
    }
}
