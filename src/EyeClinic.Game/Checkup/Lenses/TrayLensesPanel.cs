using System.Numerics;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Tweening;

namespace EyeClinic.Game.Checkup.Lenses;

/// <summary>The lens tray: a strip of three pages slid by the two arrow buttons; presses past either end do nothing.</summary>
public class TrayLensesPanel : Behaviour
{
    /// <summary>The strip that holds the lenses.</summary>
    public GameObject? innerPanel;

    /// <summary>The page shown, 1 to 3.</summary>
    internal int count = 1;

    /// <summary>The strip's local x on pages 1, 2 and 3.</summary>
    public static readonly float[] PageX = { 634f, -125f, -850f };

    /// <summary>The right arrow: the next page, if there is one.</summary>
    public void RightBtn()
    {
        if (count >= 3) return;
        count++;
        Slide(PageX[count - 1]);
    }

    /// <summary>The left arrow: the page before, if there is one.</summary>
    public void LeftBtn()
    {
        if (count <= 1) return;
        count--;
        Slide(PageX[count - 1]);
    }

    private void Slide(float x)
    {
        if (innerPanel == null) return;
        var t = innerPanel.transform;
        Tween.MoveTo(innerPanel, new TweenArgs { position = new Vector3(x, t.localPosition.Y, t.position.Z), time = 0.8f, islocal = true });
    }
}
