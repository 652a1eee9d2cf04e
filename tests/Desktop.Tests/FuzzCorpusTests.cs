using MakeoverDuel.Fuzz;

namespace MakeoverDuel.Desktop.Tests;

/// <summary>
/// The fuzzing harness's targets (the store, the settings, the PNG decoder, the font) over the committed seeds and every input
/// the fuzzer ever broke them with, then over a few thousand seeded mutations of the seeds: the short run that CI can
/// afford without AFL++. A target that breaks its promise throws.
/// </summary>
public sealed class FuzzCorpusTests
{
    static string Folder(string name) => Path.Combine(AppContext.BaseDirectory, "fuzz", name);

    static IEnumerable<string> Files(string folder, string target) =>
        Directory.Exists(Path.Combine(Folder(folder), target)) ? Directory.EnumerateFiles(Path.Combine(Folder(folder), target)).Order() : [];

    public static TheoryData<string> Targets => new(FuzzTargets.All.Select(t => t.Name));

    [Theory]
    [MemberData(nameof(Targets))]
    public void Every_seed_and_every_input_found_by_the_fuzzer_is_handled(string name)
    {
        var target = FuzzTargets.Named(name);
        var seeds = Files("corpus", name).ToList();
        Assert.NotEmpty(seeds);
        foreach (var file in seeds.Concat(Files("found", name)))
        {
            try { FuzzTargets.Check(target, File.ReadAllBytes(file)); }
            catch (Exception e) { Assert.Fail($"{Path.GetFileName(file)}: {e.GetType().Name}: {e.Message}"); }
        }
    }

    [Theory]
    [MemberData(nameof(Targets))]
    public void Seeded_mutations_of_the_seeds_are_handled(string name)
    {
        var target = FuzzTargets.Named(name);
        var random = new Random(18);
        foreach (var seed in Files("corpus", name).Select(File.ReadAllBytes).ToList())
            for (int i = 0; i < 1500; i++)
            {
                var input = Mutate(seed, random);
                try { FuzzTargets.Check(target, input); }
                catch (Exception e) { Assert.Fail($"mutation {i}: {e.GetType().Name}: {e.Message}\n{Convert.ToHexString(input)}"); }
            }
    }

    /// <summary>A few of the fuzzer's own moves: flipped bits, bytes set to edge values, cuts, copies of a run.</summary>
    static byte[] Mutate(byte[] seed, Random random)
    {
        var bytes = seed.ToList();
        for (int moves = random.Next(1, 5); moves > 0 && bytes.Count > 0; moves--)
        {
            int at = random.Next(bytes.Count);
            switch (random.Next(5))
            {
                case 0: bytes[at] ^= (byte)(1 << random.Next(8)); break;
                case 1: bytes[at] = (byte)(new[] { 0, 0x7F, 0x80, 0xFF, '"', '{', '9', 'e', '-' })[random.Next(9)]; break;
                case 2: bytes.RemoveRange(at, random.Next(1, Math.Min(16, bytes.Count - at) + 1)); break;
                case 3:
                    int from = random.Next(bytes.Count);
                    bytes.InsertRange(at, bytes.GetRange(from, random.Next(1, Math.Min(8, bytes.Count - from) + 1)));
                    break;
                case 4: bytes.RemoveRange(at, bytes.Count - at); break;
            }
        }
        return [.. bytes];
    }
}
