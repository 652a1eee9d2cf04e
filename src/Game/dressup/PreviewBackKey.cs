using MakeoverDuel.Engine;

namespace MakeoverDuel.Game.Dressup;

/// <summary>The platform's back key in the dress-up: it leaves the preview, as the back button there does.</summary>
public sealed class PreviewBackKey : Component
{
    public MainScene_Script Script { get; set; } = null!;

    protected override void Update()
    {
        if (Engine.Input.BackPressed && !Script.buttons_panels.ActiveSelf) Script.back();
    }
}
