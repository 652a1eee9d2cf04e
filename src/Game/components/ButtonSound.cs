using MakeoverDuel.Engine;

namespace MakeoverDuel.Game.Components;

/// <summary>Plays the sound on its object when its button is pressed down, the way a tap is heard on touch.</summary>
public sealed class ButtonSound : Component
{
    bool wasPressed;

    protected override void Update()
    {
        bool pressed = GameObject.FindComponent<UIButton>()?.IsPressed ?? false;
        if (pressed && !wasPressed) GameObject.FindComponent<AudioSource>()?.Play();
        wasPressed = pressed;
    }
}
