/*
 * Steps a headless game under the autoplay player as fast as it runs, so a parent can kill the
 * process mid-write and compare the file with the last announced lines.
 */
using System.Globalization;
using MakeoverDuel.Engine;
using MakeoverDuel.Game.Autoplay;
using MakeoverDuel.Game.KillChild;
using MakeoverDuel.Game.Testing;

// Usage: Game.KillChild <data-dir> [seed]
// Autoplay for ever over <data-dir>/store.json, announcing every store write; ends when standard input closes.
if (args.Length < 1)
{
    Console.Error.WriteLine("usage: Game.KillChild <data-dir> [seed]");
    return 2;
}
int seed = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 1;
var path = Path.Combine(args[0], "store.json");
var game = new HeadlessGame(seed, log => new AnnouncingStore(new FileStore(path, log), Console.Out));
var player = AutoplayPlayer.Create(visits: null, seed);
// Read gives -1 at end of input; the loop below never returns, so this thread must end the
// process.
new Thread(() => { while (Console.In.Read() >= 0) { } Environment.Exit(0); }) { IsBackground = true }.Start();
Console.WriteLine("ready");
Console.Out.Flush();
while (true)
{
    player.BeforeStep(game.Engine, HeadlessGame.Dt);
    game.Engine.Step(HeadlessGame.Dt);
    // Play has no end, so an uncleared log would grow without limit.
    if (game.Log.Lines.Count > 1000) game.Log.Clear();
}
