using MakeoverDuel.Desktop.Window;
using Microsoft.Xna.Framework.Input;

namespace MakeoverDuel.Desktop.Tests;

/// <summary>The window's keys: quick taps count, repeats do not, and Alt is read at the moment of the press.</summary>
public class KeyPressesTests
{
    // Events: "+K" key down, "-K" key up (A = LeftAlt, E = Enter, F = F11, M = M); presses: K, or ^K with Alt held.
    [Theory]
    [InlineData("+F -F", "F")]                  // a tap within one frame
    [InlineData("+F +F +F -F", "F")]            // held: the system repeats the key-down
    [InlineData("+M -M +M -M", "M M")]
    [InlineData("+A +E -E -A", "^E")]
    [InlineData("+A -A +E -E", "E")]            // Alt let go before Enter
    [InlineData("+E +A -A -E", "E")]            // Alt after Enter
    public void Presses_come_once_each_with_the_alt_key_as_it_was(string events, string expected)
    {
        static Keys KeyOf(char c) => c switch { 'A' => Keys.LeftAlt, 'E' => Keys.Enter, 'F' => Keys.F11, _ => Keys.M };
        var keys = new KeyPresses();
        foreach (var e in events.Split(' '))
            if (e[0] == '+') keys.KeyDown(KeyOf(e[1])); else keys.KeyUp(KeyOf(e[1]));
        var got = Taken(keys).Where(p => p.Key != Keys.LeftAlt)
            .Select(p => (p.Alt ? "^" : "") + p.Key switch { Keys.Enter => "E", Keys.F11 => "F", _ => "M" });
        Assert.Equal(expected, string.Join(' ', got));
        Assert.Empty(Taken(keys));
    }

    [Fact]
    public void A_key_held_while_the_window_lost_the_keyboard_presses_again_when_it_comes_back()
    {
        var keys = new KeyPresses();
        keys.KeyDown(Keys.M);
        keys.Forget();
        keys.KeyDown(Keys.M);
        Assert.Equal(2, Taken(keys).Count);
    }

    static List<(Keys Key, bool Alt)> Taken(KeyPresses keys)
    {
        var taken = new List<(Keys Key, bool Alt)>();
        while (keys.TryTake(out var press)) taken.Add(press);
        return taken;
    }
}
