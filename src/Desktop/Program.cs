/*
 * Attaches the parent's console before DesktopRun starts, then returns its exit code.
 */
using MakeoverDuel.Desktop.Platform;

namespace MakeoverDuel.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        WindowsConsole.Attach();
        return DesktopRun.Run(args);
    }
}
