using EyeClinic.Content.Words;
using System.Numerics;
using EyeClinic.Content;
using EyeClinic.Game.Kit;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Scenes;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Services;

/// <summary>
/// Makes the ad facade, which lives for the whole run, with its two dialogs below it at the paths the facade
/// looks them up by. The object's name "AdEmpty" is where the host activity sends its answers.
/// </summary>
public static class AdEmptyObject
{
    /// <summary>Called once at boot, before the first scene.</summary>
    public static AdEmpty Create(SceneBuilder b)
    {
        var facade = b.Create<AdEmpty>("AdEmpty");
        var canvasGo = b.Host.CreateObject("CustomCanvas", facade.transform, new RectTransform());
        var canvas = canvasGo.AddComponent<Canvas>();
        canvas.sortingOrder = 900;
        canvas.scaleMode = CanvasScaleMode.FitInside;
        var panel = SceneKit.Stretch(b, "Panel", canvasGo.transform);
        Dialog(b, panel, "LoopDialog", Languages.Current[Say.WatchAnEyeExercise], withQuestionText: false);
        Dialog(b, panel, "RewardDialog", Languages.Current[Say.WatchAnEyeExercise], withQuestionText: true);
        return facade;
    }

    private static void Dialog(SceneBuilder b, Transform parent, string name, string caption, bool withQuestionText)
    {
        var d = SceneKit.Stretch(b, name, parent);
        SceneKit.Dimmer(b, "Dim", d);
        // the card's cream panel is wider than the question's box, so no language's words reach its frame
        SceneKit.Panel(b, "Box", d, new Vector2(0, 0), new Vector2(1100, 660));
        SceneKit.Image(b, "Star", d, Pictures.UI.Star, new Vector2(0, 140), new Vector2(260, 260));
        var text = SceneKit.Caption(b, withQuestionText ? "Text_Dialog" : "Caption", d, caption, new Vector2(0, -50), 52);
        text.raycastTarget = false;
        SceneKit.Unbound(b, "Button_No", d, Pictures.UI.Close, new Vector2(-200, -210), 190);
        SceneKit.Unbound(b, "Button_Yes", d, Pictures.UI.Tick, new Vector2(200, -210), 190);
        d.gameObject.SetActive(false);
    }
}
