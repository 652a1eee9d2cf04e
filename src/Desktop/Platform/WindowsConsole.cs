using System.Runtime.InteropServices;

namespace MakeoverDuel.Desktop.Platform;

/// <summary>
/// The Windows package is a windowed program, so a player who opens it gets no console window beside the game. Started
/// from a console it still writes its lines there, and a start-up problem with nowhere to write it gets a message box.
/// Does nothing on other systems.
/// </summary>
static partial class WindowsConsole
{
    const int ParentProcess = -1;
    const int StandardError = -12;

    /// <summary>Joins the console of the process that started this one, if it has one. Call before anything is written.</summary>
    public static void Attach()
    {
        if (OperatingSystem.IsWindows()) AttachConsole(ParentProcess);
    }

    /// <summary>Shows <paramref name="line"/> in a message box when no console and no redirected output can carry it.</summary>
    public static void ShowWhenUnseen(string line)
    {
        if (!OperatingSystem.IsWindows() || GetConsoleWindow() != 0) return;
        var error = GetStdHandle(StandardError);
        if (error != 0 && error != -1) return;
        MessageBoxW(0, line, "Makeover Duel", 0x10); // an error icon and an OK button
    }

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);

    [LibraryImport("kernel32.dll")]
    private static partial nint GetConsoleWindow();

    [LibraryImport("kernel32.dll")]
    private static partial nint GetStdHandle(int which);

    [LibraryImport("user32.dll", StringMarshalling = StringMarshalling.Utf16)]
    private static partial int MessageBoxW(nint owner, string text, string caption, uint type);
}
