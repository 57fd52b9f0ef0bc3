using System.Diagnostics;
using Longshot.Engine.Services;

namespace Longshot.Desktop.Platform;

/// <summary>
/// Opens links in the system's browser. Only the schemes the game uses are opened (http, https and the store's
/// market scheme); the address goes to the platform's opener as a single argument, never through a shell, so no
/// part of it can be read as a command. A desktop has no store app, so a store link opens the store's web page.
/// </summary>
public sealed class SystemLinkOpener : ILinkOpener
{
    private const string StoreWebPage = "https://play.google.com/store/apps/";

    private readonly LogBook log;
    private readonly Func<ProcessStartInfo, bool> start;

    public SystemLinkOpener(LogBook log, Func<ProcessStartInfo, bool>? start = null)
    {
        this.log = log;
        this.start = start ?? (info => Process.Start(info) != null);
    }

    public void Open(string url)
    {
        string? target = ToOpenableAddress(url);
        if (target == null)
        {
            log.Warning($"Link not opened (only http, https and market links are): {url}");
            return;
        }
        try
        {
            if (!start(StartInfo(target))) log.Warning($"Link not opened: {target}");
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            log.Warning($"Link not opened ({e.Message}): {target}");
        }
    }

    /// <summary>The address to hand to the browser, or null when the link is not one the game opens.</summary>
    public static string? ToOpenableAddress(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return null;
        switch (uri.Scheme)
        {
            case "http":
            case "https":
                return uri.AbsoluteUri;
            case "market":
                // market://details?id=<package> → the same page on the store's web site.
                return uri.Host == "details" && uri.Query.StartsWith("?id=", StringComparison.Ordinal)
                    ? StoreWebPage + "details" + uri.Query
                    : null;
            default:
                return null;
        }
    }

    private static ProcessStartInfo StartInfo(string address)
    {
        var info = new ProcessStartInfo { UseShellExecute = false, RedirectStandardOutput = false };
        if (OperatingSystem.IsWindows())
        {
            info.FileName = "rundll32";
            info.ArgumentList.Add("url.dll,FileProtocolHandler");
        }
        else
        {
            info.FileName = OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        }
        info.ArgumentList.Add(address);
        return info;
    }
}
