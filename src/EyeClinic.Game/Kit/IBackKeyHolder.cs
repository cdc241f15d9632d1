namespace EyeClinic.Game.Kit;

/// <summary>
/// Something on a screen that answers the back key itself while it is open (a board over the screen): the exit
/// overlay leaves the key to it, also in the frame it closed, so one press never does two things.
/// </summary>
public interface IBackKeyHolder
{
    /// <summary>True while it takes the back key in frame.</summary>
    bool HoldsBackKey(int frame);
}
