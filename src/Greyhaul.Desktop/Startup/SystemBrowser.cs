/*
 * Opens a page through the desktop's shell and logs a failure to start, so that the game goes on.
 */
using System.ComponentModel;
using System.Diagnostics;
using Greyhaul.Game.Core;

namespace Greyhaul.Desktop;

/// <summary>Hands pages to the desktop's default browser.</summary>
internal sealed class SystemBrowser : IBrowser
{
    public void Open(Uri page)
    {
        try
        {
            // Without UseShellExecute the address would be taken for a program's file name.
            Process.Start(new ProcessStartInfo(page.AbsoluteUri) { UseShellExecute = true })?.Dispose();
        }
        catch (Win32Exception error)
        {
            World.Current.Log.Error($"No browser could open {page}: {error.Message}");
        }
    }
}
