namespace MakeoverDuel.Desktop;

public static class Program
{
    public static int Main(string[] args) => DesktopRun.Run(args);
}
