/*
 * Plays whole visits headless through DesktopControls, once with key events and once with a
 * scripted gamepad, and checks how a pad's name picks glyphs and how an interstitial is closed.
 * Play drives a visit: KeysPlayer works an IKeySink, which turns each PlayKey into device input
 * and hands it to DesktopControls ahead of the engine's step. KeyboardSink and ScriptedPad are the
 * two sinks, and ScriptedPad is also the pad source that DesktopControls reads. Both visits must
 * pass AssertWholeVisit, so the two devices are held to one result.
 */
using MakeoverDuel.Desktop.Ads;
using MakeoverDuel.Desktop.Window;
using MakeoverDuel.Engine;
using MakeoverDuel.Game.Testing;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace MakeoverDuel.Desktop.Tests;

/// <summary>
/// Whole visits through the desktop's reading of the devices, with the game's real content and no window: key events
/// into the window's key presses, and a scripted gamepad state read as MonoGame's pads are.
/// </summary>
[Collection(GameState.Name)]
public class DesktopControlsVisitTests
{
    /// <summary>The keys as the window gets them: key-down and key-up events, read once a frame.</summary>
    sealed class KeyboardSink(DesktopControls controls) : IKeySink
    {
        readonly KeyPresses keys = new();

        /// <summary>
        /// PlayKey.Start has no arm of its own, so it falls to Space along with any other key not
        /// listed.
        /// </summary>
        static Keys KeyOf(PlayKey k) => k switch
        {
            PlayKey.Up => Keys.Up, PlayKey.Down => Keys.Down, PlayKey.Left => Keys.Left, PlayKey.Right => Keys.Right,
            PlayKey.Confirm => Keys.Enter, PlayKey.Back => Keys.Back, _ => Keys.Space,
        };

        public void Down(PlayKey key) => keys.KeyDown(KeyOf(key));
        public void Up(PlayKey key) => keys.KeyUp(KeyOf(key));

        /// <summary>
        /// Presses are drained first, one call each and in order, and only then is the same
        /// KeyPresses read once for the frame. A key pressed and released between two frames thus
        /// still arrives as a press.
        /// </summary>
        public void BeforeStep(GameEngine engine)
        {
            while (keys.TryTake(out var press)) controls.KeyPressed(press.Key, press.Alt);
            controls.Read(keys);
        }
    }

    /// <summary>One pad whose state the script sets, as SDL would report it: buttons, the d-pad, the left stick.</summary>
    sealed class ScriptedPad(string name) : IPadSource, IKeySink
    {
        /// <summary>
        /// Keys stay here from Down to Up, so a held button shows in every read between them. A
        /// second Down or a stray Up changes nothing.
        /// </summary>
        readonly HashSet<PlayKey> held = [];
        public bool Connected { get; set; } = true;
        /// <summary>Reads before it is plugged in.</summary>
        public int PluggedAfter { get; init; }
        /// <summary>
        /// Counts reads of pad 1 while Connected, as the tests before it in Read's condition
        /// short-circuit. With PluggedAfter at 90, reads 1 to 90 find no pad and read 91 is the
        /// first to find one.
        /// </summary>
        int reads;
        /// <summary>
        /// Must be set before the first BeforeStep: DesktopControls takes the pad in its
        /// constructor, so the pad has to exist first.
        /// </summary>
        public DesktopControls Controls { get; set; } = null!;
        public int Count => 4;

        public PadReading Read(int index)
        {
            if (index != 1 || !Connected || reads++ < PluggedAfter) return default;
            var buttons = (Buttons)0;
            if (held.Contains(PlayKey.Confirm)) buttons |= Buttons.A;
            if (held.Contains(PlayKey.Back)) buttons |= Buttons.B;
            if (held.Contains(PlayKey.Start)) buttons |= Buttons.Start;
            // Up and down on the d-pad, left and right on the stick: both ways of moving are read.
            if (held.Contains(PlayKey.Up)) buttons |= Buttons.DPadUp;
            if (held.Contains(PlayKey.Down)) buttons |= Buttons.DPadDown;
            // Left and right held together cancel out to 0; one alone pushes the stick to 0.9 of
            // its range.
            float x = (held.Contains(PlayKey.Right) ? 0.9f : 0) - (held.Contains(PlayKey.Left) ? 0.9f : 0);
            return new PadReading(true, name, new GamePadState(new Vector2(x, 0), Vector2.Zero, 0, 0, buttons));
        }

        public void Down(PlayKey key) => held.Add(key);
        public void Up(PlayKey key) => held.Remove(key);
        /// <summary>
        /// An empty KeyPresses each frame leaves the pad as the only device with input.
        /// </summary>
        public void BeforeStep(GameEngine engine) => Controls.Read(new KeyPresses());
    }

    /// <summary>
    /// Runs at most 240 * 60 = 14,400 steps. A visit that gets stuck ends with a null exit code,
    /// which AssertWholeVisit refuses, instead of looping forever.
    /// </summary>
    static (HeadlessGame Game, int? Exit, KeysPlayer Player) Play(Func<HeadlessGame, IKeySink> sink)
    {
        var g = new HeadlessGame(seed: 5);
        var player = new KeysPlayer(sink(g));
        for (int i = 0; i < 240 * 60 && player.ExitCode is null; i++)
        {
            // The player acts before the step, so the engine sees this frame's input in this
            // frame.
            player.BeforeStep(g.Engine, HeadlessGame.Dt);
            g.Engine.Step(HeadlessGame.Dt);
        }
        return (g, player.ExitCode, player);
    }

    static void AssertWholeVisit(HeadlessGame g, int? exit, KeysPlayer player)
    {
        Assert.Equal(0, exit);
        Assert.Equal("MainMenu", g.Engine.Scenes.Current);
        Assert.Equal(8, player.Log.Count(l => l.StartsWith("hold ", StringComparison.Ordinal)));
        Assert.Equal(4, player.Log.Count(l => l.StartsWith("wear ", StringComparison.Ordinal)));
        Assert.Contains("win", g.Log.Lines);
        // Both ends are included: 200 and 300 coins pass.
        Assert.InRange(g.Store.GetInt("coins"), 200, 300);
        Assert.DoesNotContain(g.Log.Lines, l => l.StartsWith("[error]", StringComparison.Ordinal) || l.StartsWith("[missing]", StringComparison.Ordinal));
    }

    [Fact]
    public void A_visit_played_on_the_keyboard_comes_back_to_the_menu_with_a_verdict_and_the_coins_stored()
    {
        // The sink needs the game's engine and log, so it is built inside Play from the game made
        // there. The pad is never connected and gives default readings.
        var (g, exit, player) = Play(g => new KeyboardSink(new DesktopControls(g.Engine, new HouseAds(false, g.Log), new ScriptedPad("none") { Connected = false }, g.Log)));
        AssertWholeVisit(g, exit, player);
        Assert.Equal(ControlGlyphs.Keyboard, g.Engine.Focus.Input.Glyphs);
    }

    [Fact]
    public void A_visit_played_on_a_gamepad_plugged_in_second_comes_back_to_the_menu_and_its_glyphs_are_the_hints()
    {
        ScriptedPad? pad = null;
        var (g, exit, player) = Play(g =>
        {
            pad = new ScriptedPad("PS5 Controller") { PluggedAfter = 90 };
            pad.Controls = new DesktopControls(g.Engine, new HouseAds(false, g.Log), pad, g.Log);
            return pad;
        });
        AssertWholeVisit(g, exit, player);
        Assert.Equal(ControlGlyphs.PlayStation, g.Engine.Focus.Input.Glyphs);
        // The number logged is the pad's index, the one slot of four at which ScriptedPad answers.
        Assert.Contains("[pad] 1: connected, \"PS5 Controller\"", g.Log.Lines);
    }

    [Theory]
    [InlineData("Xbox Series X Controller", ControlGlyphs.Xbox)]
    [InlineData("PS4 Controller", ControlGlyphs.PlayStation)]
    [InlineData("Sony Interactive Entertainment DualSense Wireless Controller", ControlGlyphs.PlayStation)]
    [InlineData("Nintendo Switch Pro Controller", ControlGlyphs.Nintendo)]
    [InlineData("Steam Deck", ControlGlyphs.Xbox)]
    [InlineData("", ControlGlyphs.Xbox)]
    public void A_pad_s_name_tells_whose_glyphs_its_hints_show(string name, ControlGlyphs glyphs) =>
        Assert.Equal(glyphs, PadReader.GlyphsOf(name));

    /// <summary>
    /// The steps share one engine and one HouseAds, so their order matters: each ad must be closed
    /// before the next is shown, and none may be up when Back is pressed.
    /// </summary>
    [Fact]
    public void Enter_and_A_close_an_interstitial_and_back_closes_it_too_or_goes_back()
    {
        var engine = new GameEngine();
        var log = new Engine.Testing.RecordingLog();
        var ads = new HouseAds(true, log);
        var pad = new ScriptedPad("Xbox Controller");
        var controls = new DesktopControls(engine, ads, pad, log);
        pad.Controls = controls;
        ads.ShowInterstitial();
        Assert.True(controls.KeyPressed(Keys.Enter, alt: false));
        Assert.False(ads.InterstitialShowing); // its close button is there from the first frame
        ads.ShowInterstitial();
        pad.Down(PlayKey.Confirm);
        // Hands the held A button to the controls without stepping the engine.
        pad.BeforeStep(engine);
        Assert.False(ads.InterstitialShowing);
        // The A that closed the ad must not also count as a press on whatever has the focus.
        Assert.False(engine.Focus.Input.EverUsed && engine.Focus.Pressing);

        Assert.True(controls.KeyPressed(Keys.Back, alt: false));
        // Back reaches the game only through a step, so BackPressed is asked after it.
        engine.Step(1 / 60.0);
        Assert.True(engine.Input.BackPressed);
        Assert.False(controls.KeyPressed(Keys.Enter, alt: true)); // Alt+Enter stays the window's
    }
}
