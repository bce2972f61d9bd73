using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Game.Promotion;

/// <summary>Opens an absolute http or https link in the system browser, through a program given the link as its one argument, never a shell.</summary>
public static class MoreGameLinkOpener
{
    public static bool IsOpenable(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https";

    public static void Open(string url)
    {
        if (!IsOpenable(url))
            return;
        var start = new ProcessStartInfo { UseShellExecute = false };
        if (RuntimeInformation.IsOSPlatform(OSPlatform.Windows))
        {
            start.FileName = "rundll32";
            start.ArgumentList.Add("url.dll,FileProtocolHandler");
        }
        else
        {
            start.FileName = RuntimeInformation.IsOSPlatform(OSPlatform.OSX) ? "open" : "xdg-open";
        }

        start.ArgumentList.Add(new Uri(url).AbsoluteUri);
        try
        {
            Process.Start(start)?.Dispose();
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // No browser opener on this machine: the click is still reported.
        }
    }
}
