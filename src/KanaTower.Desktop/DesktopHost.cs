using System.ComponentModel;
using System.Diagnostics;
using KanaTower.Platform;

namespace KanaTower.Desktop;

/// <summary>Opens web pages in the user's browser and carries the request to quit to the frame loop.</summary>
internal sealed class DesktopHost(GameLog log) : IHostServices
{
    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;

    /// <summary>Only http and https addresses are opened, handed over as one argument (never through a shell).
    /// A failure is logged; the game goes on.</summary>
    public void OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            log.Warn($"not opening '{url}': only http and https addresses are opened");
            return;
        }
        try
        {
            using var process = Process.Start(Opener(uri.AbsoluteUri));
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException or IOException)
        {
            log.Warn($"could not open '{uri.AbsoluteUri}': {e.Message}");
        }
    }

    static ProcessStartInfo Opener(string url)
    {
        var program = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        return new ProcessStartInfo(program) { UseShellExecute = false, ArgumentList = { url } };
    }
}
