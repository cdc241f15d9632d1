using EyeClinic.Host.Resources;
using EyeClinic.Host.Timing;

namespace EyeClinic.Game.Common;

/// <summary>The patient's neutral picture: it blinks in a loop of frames 3, 2, 1, a pause, and back.</summary>
public class CharacterNormal : MoodAnimation
{
    private static readonly int[] Frames = { 3, 2, 1 };

    /// <summary>The frame shown now.</summary>
    internal Sprite? spriteOfCharacterNormal;

    protected override int[] ForwardFrames => Frames;
    protected override float StepTime => 0.08f;
    protected override void StoreSprite(Sprite sprite) => spriteOfCharacterNormal = sprite;
    protected override void StartLoop() => StartSequence(NormalSpriteAnimE());

    /// <summary>The frame loop of this mood; runs until the object becomes inactive.</summary>
    public IEnumerator<Wait> NormalSpriteAnimE() => FrameLoop();
}
