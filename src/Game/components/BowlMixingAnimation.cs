using MakeoverDuel.Engine;
using static MakeoverDuel.Engine.TweenExtensions;

namespace MakeoverDuel.Game.Components;

/// <summary>
/// Mixes in a bowl: a frame timer steps <see cref="NameOfSprite"/> through the frames, each with a short mirror
/// flip, and once every frame has shown the scene can slide one object out and another in. Driven only by the
/// scene; the counter only grows, so a restart goes on from the next unshown frame.
/// </summary>
public sealed class BowlMixingAnimation : Component
{
    public Sprite[]? animArray;
    public int limit;
    public bool Flag;
    public int counterOfLimit;
    public float waitInSeconds;
    public string NameOfSprite = "";

    protected override void Start()
    {
        counterOfLimit = 0;
        Flag = true;
        limit = Frames.Length;
    }

    public void StartAnimation()
    {
        if (!Flag) return;
        InvokeRepeating(nameof(Animate), waitInSeconds, waitInSeconds);
        Shown.TweenAlpha(1, 0.5f);
        Flag = false;
    }

    public void Animate()
    {
        if (counterOfLimit >= limit) return;
        Shown.Sprite = Frames[counterOfLimit];
        StartSequence(nameof(layerFlip), layerFlip());
        counterOfLimit++;
    }

    public void ShakeLayer() => StartSequence(nameof(layerFlip), layerFlip());

    IEnumerator<Wait> layerFlip()
    {
        yield return Wait(0.5f);
        Shown.FlipX = true;
        yield return Wait(0.5f);
        Shown.FlipX = false;
    }

    public void StopAnimation()
    {
        CancelInvoke(nameof(Animate));
        Flag = true;
    }

    public void CompleteAnimation(string outObj, string inObj, float inObjPosX, float inObjPosY, float moveDuration)
    {
        if (counterOfLimit != limit) return;
        var leaving = Find(outObj);
        leaving.TweenPosition(XY(20, leaving.Transform.Position.Y), moveDuration).SetDelay(2);
        Find(inObj).TweenLocalPosition(XY(inObjPosX, inObjPosY), moveDuration).SetDelay(2.5f);
    }

    SpriteRenderer Shown => Find(NameOfSprite).GetComponent<SpriteRenderer>();

    Sprite[] Frames => animArray ?? throw new MissingObjectException($"{this} has no frame array");
}
