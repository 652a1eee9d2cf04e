using MakeoverDuel.Fuzz;
using SharpFuzz;

// MakeoverDuel.Fuzz TARGET             one input on standard input, or AFL++'s inputs when it runs this (fuzz.sh)
// MakeoverDuel.Fuzz TARGET FILE|DIR... replays the files, one line a file that breaks a promise; exit 1 if any did
if (args.Length < 1)
{
    Console.Error.WriteLine($"usage: MakeoverDuel.Fuzz {string.Join('|', FuzzTargets.All.Select(t => t.Name))} [FILE|DIR...]");
    return 2;
}
var target = FuzzTargets.Named(args[0]);
if (args.Length == 1)
{
    Fuzzer.Run(stream =>
    {
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        FuzzTargets.Check(target, copy.ToArray());
    });
    return 0;
}

int files = 0, broken = 0;
foreach (var path in args.Skip(1).SelectMany<string, string>(p => Directory.Exists(p) ? Directory.EnumerateFiles(p, "*", SearchOption.AllDirectories).Order() : [p]))
{
    files++;
    try { FuzzTargets.Check(target, File.ReadAllBytes(path)); }
    catch (Exception e)
    {
        broken++;
        Console.WriteLine($"{path}: {e.GetType().Name}: {e.Message}");
    }
}
Console.WriteLine($"{target.Name}: {files} files, {broken} broke a promise");
return broken == 0 ? 0 : 1;
