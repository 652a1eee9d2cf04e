using System.Numerics;
using MakeoverDuel.Engine;

namespace MakeoverDuel.Game.Spa;

/// <summary>
/// The spa tool: attached to a tool when its turn comes, it makes the tool follow the finger with its grab offset,
/// puts it back where it was picked up when let go, plays the tool's pick-up and drop sounds and hints, and runs
/// the tool's treatment on every drag step. It knows which tool it is by its object's exact name.
/// </summary>
public sealed partial class SpaDrag : Component
{
    /// <summary>Never assigned: its depth is the screen depth of the pointer-to-world conversion.</summary>
    public Vector3 screenPoint;
    public Vector3 offset;

    // Field-like events: the compiler makes add and remove a compare-and-swap loop that retries until no other
    // change came in between, so subscriptions from any thread are never lost.
    public event Action? ActionDownEvent;
    public event Action? ActionMoveEvent;
    public event Action? ActionUpEvent;

    public Vector3 pos;
    public bool flag = true;

    protected override void Start() => Engine.Input.MultiTouchEnabled = false;

    protected override void OnPointerDown()
    {
        offset = Transform.Position - PointerInWorld();
        Engine.Input.CursorVisible = true;
        ActionDownEvent?.Invoke();
        pos = Transform.Position;
        Sound("Down_Sound").Play();
        PickUp();
    }

    protected override void OnPointerDrag()
    {
        Transform.Position = PointerInWorld() + offset;
        var moved = Transform.Position;
        ActionMoveEvent?.Invoke();
        Treat(moved.X, moved.Y);
    }

    protected override void OnPointerUp()
    {
        Engine.Input.CursorVisible = true;
        ActionUpEvent?.Invoke();
        Transform.Position = pos;
        Sound("Up_Sound").Play();
        Drop();
    }

    void PickUp()
    {
        switch (GameObject.Name)
        {
            case "Shower":
                Find("Shower_Particle").GetComponent<ParticleSystem>().Play();
                Sound("Shower_Sound").Play();
                Engine.Tweens.Pause("shower_ind");
                ResetScale();
                break;
            case "Towel":
                Engine.Tweens.Pause("towel_ind");
                ResetScale();
                break;
            case "Pimple_Remover":
                Engine.Tweens.Pause("pimple_ind");
                ResetScale();
                break;
            case "Green_Brush":
                Engine.Tweens.Pause("green_brush_ind");
                ResetScale();
                break;
            case "Cucumber1":
                Engine.Tweens.Pause("cucumber_ind1");
                ResetScale();
                Find("Cucumber1_Ind").GetComponent<SpriteRenderer>().Enabled = true;
                break;
            case "Cucumber2":
                Engine.Tweens.Pause("cucumber_ind2");
                ResetScale();
                Find("Cucumber2_Ind").GetComponent<SpriteRenderer>().Enabled = true;
                break;
        }
    }

    void Drop()
    {
        switch (GameObject.Name)
        {
            case "Shower":
                Engine.Tweens.Play("shower_ind");
                Sound("Shower_Sound").Stop();
                Find("Shower_Particle").GetComponent<ParticleSystem>().Stop();
                break;
            case "Towel":
                Engine.Tweens.Play("towel_ind");
                break;
            case "Pimple_Remover":
                Sound("Pimple_Sound").Stop();
                Engine.Tweens.Play("pimple_ind");
                break;
            case "Green_Brush":
                Sound("Green_Brush_Sound").Stop();
                Engine.Tweens.Play("green_brush_ind");
                break;
            case "Cucumber1":
                Engine.Tweens.Play("cucumber_ind1");
                Find("Cucumber1_Ind").GetComponent<SpriteRenderer>().Enabled = false;
                break;
            case "Cucumber2":
                Engine.Tweens.Play("cucumber_ind2");
                Find("Cucumber2_Ind").GetComponent<SpriteRenderer>().Enabled = false;
                break;
        }
    }

    public void cucumber1_comp() => Find("Cucumber1").TweenLocalRotation(new Vector3(0, 0, -90), 0.3f).SetEase(Ease.Linear);

    public void cucumber2_comp() => Find("Cucumber2").TweenLocalRotation(new Vector3(0, 0, -90), 0.3f).SetEase(Ease.Linear);

    /// <summary>The pointer through the main camera at the depth of <see cref="screenPoint"/>.</summary>
    Vector3 PointerInWorld() => Engine.MainCamera.ScreenToWorldPoint(new Vector3(Engine.Input.Position, screenPoint.Z));

    void ResetScale() => Transform.LocalScale = new Vector3(1, 1, 0);

    AudioSource Sound(string name) => Find(name).GetComponent<AudioSource>();
}
