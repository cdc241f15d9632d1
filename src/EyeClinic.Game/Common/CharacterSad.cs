using EyeClinic.Host.Resources;
using EyeClinic.Host.Timing;

namespace EyeClinic.Game.Common;

/// <summary>The patient's sad picture: it pouts and sheds a tear in a loop of frames 2, 3, 4, 5, 6, a pause, and back.</summary>
public class CharacterSad : MoodAnimation
{
    private static readonly int[] Frames = { 2, 3, 4, 5, 6 };

    /// <summary>The frame shown now.</summary>
    internal Sprite? spriteOfCharacterSad;

    protected override int[] ForwardFrames => Frames;
    protected override float StepTime => 0.1f;
    protected override void StoreSprite(Sprite sprite) => spriteOfCharacterSad = sprite;
    protected override void StartLoop() => StartSequence(SadSpriteAnimE());

    /// <summary>The frame loop of this mood; runs until the object becomes inactive.</summary>
    public IEnumerator<Wait> SadSpriteAnimE() => FrameLoop();
}
