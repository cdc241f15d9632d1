using System.Numerics;
using EyeClinic.Host.Core;
using EyeClinic.Host.Drawing;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Physics2D;
using EyeClinic.Host.Scenes;
using EyeClinic.Host.UI;
using static EyeClinic.Game.Transplant.Scene.TransplantKit;
using static EyeClinic.Game.Transplant.Scene.TransplantSlots;

namespace EyeClinic.Game.Transplant.Scene;

/// <summary>The instruments, one table row each: which slot it lies in, its picture and collider, and its own fields.</summary>
internal static class TransplantTools
{
    public static void Build(SceneBuilder b, TransplantParts p)
    {
        var slots = p.Slots;

        var (oxygen, _) = Tool<ET_Oxygen>(b, "OxygenMask", slots[Oxygen], "Transplant/oxygen-mask", new Vector2(1.8f, 1.6f));
        oxygen.oxygenSmoke = Picture(b, "OxygenSmoke", oxygen.transform, "Transplant/oxygen-smoke", new Vector2(0, 0.1f), 11, ToolLayer).gameObject;

        var (therm, _) = Tool<ET_Therm>(b, "Thermometer", slots[Thermometer], "Transplant/thermometer", new Vector2(2.0f, 0.8f));
        p.ThermMachine.therm = therm.gameObject;

        var (cuff, _) = Tool<ET_BP>(b, "Cuff", slots[Cuff], "Transplant/cuff", new Vector2(2.6f, 1.3f));
        p.Bulb.bpParent = cuff.gameObject;

        Syringe(b, "SleepSyringe", slots[SleepSyringe], "InjectionCollider", new Vector3(1.3f, 0.1f, 0), common: true, eye: false, iris: null);

        var (camera, _) = Tool<ET_Camera>(b, "Camera", slots[TransplantSlots.Camera], "Transplant/camera", new Vector2(2.0f, 1.5f));
        camera.commonScene = p.Common;

        var (scissors, _) = Tool<ET_ScissorVein>(b, "Scissors", slots[Scissors], "Transplant/scissors", new Vector2(2.2f, 1.2f));
        scissors.totalCollisions = p.Veins;
        scissors.scissorCut = Picture(b, "Snip", scissors.transform, "Transplant/snip", new Vector2(-1.1f, 0), 14, ToolLayer).gameObject;
        ScissorClip(b, scissors);

        var (sucker, _) = Tool<ET_Sucker>(b, "Sucker", slots[Sucker], "Transplant/sucker", new Vector2(0.9f, 2.6f));
        sucker.water = p.VeinCut.transform.Find("SuckerCollider/Water")?.gameObject;
        var rock = sucker.gameObject.AddComponent<UIRotationAnimation>();
        rock.from = -8;
        rock.to = 8;
        rock.duration = 0.25f;
        rock.style = UIAnimationStyle.PingPong;
        rock.ignoreTimeScale = false;
        rock.enabled = false;
        sucker._suckerTween = rock;

        var (knife, _) = Tool<ET_Knife>(b, "Knife", slots[Knife], "Transplant/knife", new Vector2(2.4f, 0.7f));
        knife.totalCollision = p.Plaques;

        ForcepsTool(b, p, slots[TransplantSlots.Forceps]);

        var (dropper, _) = Tool<ET_Dropper>(b, "Dropper", slots[Dropper], "Transplant/dropper", new Vector2(0.8f, 2.5f));
        var drop = Picture(b, "Drop", dropper.transform, "Transplant/drop", new Vector2(0, -1.15f), 12, ToolLayer);
        drop.transform.localScale = Vector3.Zero;
        dropper.drop = drop.gameObject;
        dropper.totalCollisions = 2;
        dropper.eyeCrack = p.EyeCrack;
        var backup = Picture(b, "Backup", dropper.transform, "Transplant/drop", Vector2.Zero, 9, ToolLayer, 1.6f);
        backup.gameObject.SetActive(false);
        dropper.backup = backup.gameObject;

        var (cotton, _) = Tool<ET_Cotton>(b, "Cotton", slots[Cotton], "Transplant/cotton", new Vector2(1.3f, 1.2f));
        cotton.colliderString = "CottonSpot";
        cotton.totalCollisions = 2;

        EyeTubeRow(b, slots[TransplantSlots.EyeTubes]);

        var (dryer, _) = Tool<ET_Dryer>(b, "Dryer", slots[Dryer], "Transplant/dryer", new Vector2(2.1f, 1.7f));
        dryer.dryerCracks = p.DryShine;

        Syringe(b, "EyeSyringe", slots[EyeSyringe], "EyeInjectionCollider", new Vector3(1.35f, 0.1f, 0), common: false, eye: true, iris: p.EyeBallIris);

        var (gel, _) = Tool<ET_Gel>(b, "Gel", slots[Gel], "Transplant/gel", new Vector2(2.2f, 0.9f));
        gel.gel = p.GelStrip;

        var (spray, _) = Tool<ET_Spray>(b, "Spray", slots[Spray], "Transplant/spray", new Vector2(1.2f, 2.4f));
        spray.sprayCap = Picture(b, "SprayCap", spray.transform, "Transplant/spray-cap", new Vector2(0, 1.0f), 12, ToolLayer).gameObject;
        spray.sprayParticles = SprayCloud(b, spray.transform);

        Lenses(b, slots[TransplantSlots.Lenses]);
    }

    private static void Syringe(SceneBuilder b, string name, GameObject slot, string target, Vector3 pose, bool common, bool eye, GameObject? iris)
    {
        var (syringe, _) = Tool<ET_Injection>(b, name, slot, "Transplant/syringe-1", new Vector2(2.5f, 0.9f));
        syringe.colliderString = target;
        syringe.colliderPosition = pose;
        syringe.colliderRotation = 0;
        syringe.isCommonScene = common;
        syringe.isEyeScene = eye;
        syringe.iris = iris;
        // the slot picture is the full syringe; the three injection pictures are the held ones, under the hand
        var hand = syringe.transform.GetChild(0).gameObject;
        hand.GetComponent<SpriteRenderer>()!.enabled = false;
        syringe.injection_1 = Picture(b, "Injection1", hand.transform, "Transplant/syringe-1", Vector2.Zero, 11, ToolLayer).gameObject;
        syringe.injection_2 = Picture(b, "Injection2", hand.transform, "Transplant/syringe-2", Vector2.Zero, 12, ToolLayer).gameObject;
        syringe.injection_3 = Picture(b, "Injection3", hand.transform, "Transplant/syringe-3", Vector2.Zero, 13, ToolLayer).gameObject;
    }

    /// <summary>The scissors' snip: both blades open and close twice a second while the clip plays.</summary>
    private static void ScissorClip(SceneBuilder b, ET_ScissorVein scissors)
    {
        var hand = scissors.transform.GetChild(0);
        var own = hand.gameObject.GetComponent<SpriteRenderer>()!;
        own.enabled = false;
        Picture(b, "BladeTop", hand, "Transplant/scissor-blade-top", Vector2.Zero, 10, ToolLayer);
        Picture(b, "BladeBottom", hand, "Transplant/scissor-blade-bottom", Vector2.Zero, 10, ToolLayer);
        var clip = new AnimationClipData(ET_ScissorVein.ClipName, 0.5f, AnimationWrapMode.Loop);
        clip.Track("Hand/BladeTop").Rotation(0, 0).Rotation(0.25f, -14).Rotation(0.5f, 0);
        clip.Track("Hand/BladeBottom").Rotation(0, 0).Rotation(0.25f, 14).Rotation(0.5f, 0);
        var anim = scissors.gameObject.AddComponent<LegacyAnimation>();
        anim.playAutomatically = false;
        anim.AddClip(clip);
    }

    private static void ForcepsTool(SceneBuilder b, TransplantParts p, GameObject slot)
    {
        var sr = Picture(b, "Forceps", slot.transform, "Transplant/forceps", Vector2.Zero, 10, ToolLayer);
        Box(sr.gameObject, new Vector2(2.3f, 1.2f));
        var forceps = sr.gameObject.AddComponent<ET_Forceps>();
        forceps.forcep_top = p.ForcepTop;
        forceps.forcep_bottom = p.ForcepBottom;
        forceps.eyeOpen = p.EyeOpen;
        var tap = Picture(b, "ForcepsHint", sr.transform, "Transplant/tap", new Vector2(0.4f, -0.8f), 15, ToolLayer);
        var hint = tap.gameObject.AddComponent<HintWhileCurrent>();
        hint.slot = slot;
        hint.forceps = forceps;
    }

    /// <summary>One tube per colour, in a column, shrunk to nothing until they pop in.</summary>
    private static void EyeTubeRow(SceneBuilder b, GameObject slot)
    {
        for (int c = 0; c < TransplantScene.Colours; c++)
        {
            float y = 2.7f - c * 1.8f;
            var sr = Picture(b, "EyeTube" + c, slot.transform, $"Transplant/tube-{c}", new Vector2(0, y), 10, ToolLayer);
            var go = sr.gameObject;
            go.tag = MoveTool.CarryTag;
            go.transform.localScale = Vector3.Zero;
            var hand = Picture(b, "Hand", go.transform, $"Transplant/tube-{c}", Vector2.Zero, 10, ToolLayer, 1.1f);
            hand.gameObject.SetActive(false);
            Box(go, new Vector2(1.0f, 2.0f));
            var move = go.AddComponent<MoveTool>();
            move.returnPosition = new Vector3(0, y, 0);
            go.AddComponent<ET_EyeTube>().irisNo = c;
        }
    }

    private static ParticleEffect SprayCloud(SceneBuilder b, Transform spray)
    {
        var go = Node(b, "SprayCloud", spray, new Vector2(-0.1f, 1.15f));
        var fx = go.AddComponent<ParticleEffect>();
        fx.sprite = b.Host.Sprites.Load("Transplant/puff");
        fx.sortingLayerName = ToolLayer;
        fx.sortingOrder = 15;
        fx.playOnAwake = false;
        fx.loop = false;
        fx.duration = 0.2f;
        fx.emissionRate = 0;
        fx.burstCount = 24;
        fx.lifetime = 0.8f;
        fx.startSpeed = 3f;
        fx.direction = 130;
        fx.spreadAngle = 35;
        fx.startSize = 0.25f;
        fx.endSize = 0.8f;
        fx.startColor = new Color(1, 1, 1, 0.95f);
        fx.endColor = new Color(0.7f, 0.95f, 1f, 0);
        fx.maxParticles = 80;
        return fx;
    }

    private static void Lenses(SceneBuilder b, GameObject slot)
    {
        for (int l = 0; l < TransplantScene.Lenses; l++)
        {
            var sr = Picture(b, "Lens" + l, slot.transform, $"Transplant/lens-icon-{l}", new Vector2(0, 2.3f - l * 2.3f), 10, ToolLayer);
            sr.gameObject.AddComponent<CircleCollider2D>().radius = 0.85f;
            sr.gameObject.AddComponent<ET_SelectLense>().lenseNo = l;
        }
    }
}
