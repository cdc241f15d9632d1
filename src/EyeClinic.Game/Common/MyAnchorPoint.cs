namespace EyeClinic.Game.Common;

/// <summary>The nine points of the camera's view an object can be pinned to.</summary>
public enum MyAnchorPoint
{
    LeftBottom = 0,
    RightBottom = 1,
    TopLeft = 2,
    TopRight = 3,
    CenterBottom = 4,
    CenterTop = 5,
    CenterLeft = 6,
    CenterRight = 7,
    Center = 8,
}
