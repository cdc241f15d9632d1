// The picture catalogue: every picture the game shows, by its resource path and declared size. The painters paint
// each of these at this size, and the game lays its rectangles out from the same numbers.

namespace EyeClinic.Content;

/// <summary>Every picture of the game: fixed ones as fields, families (one per patient, colour, number …) as functions.</summary>
public static class Pictures
{
    /// <summary>The splash screen.</summary>
    public static class Splash
    {
        public static readonly Picture Logo = new("Splash/logo", 900, 500);
    }

    /// <summary>The rooms behind the menus and stages, painted past the 16:9 frame so they bleed to any window.</summary>
    public static class Backgrounds
    {
        public static readonly Picture Main = new("Backgrounds/main", 2560, 1440);
        public static readonly Picture Room = new("Backgrounds/room", 2560, 1440);
        public static readonly Picture Splash = new("Backgrounds/splash", 2560, 1440);
        public static readonly Picture Selection = new("Backgrounds/selection", 2560, 1440);
    }

    /// <summary>The vitals stage: its instruments, their machines and the room's wall.</summary>
    public static class Common
    {
        public static readonly Picture WallChart = new("Common/wall-chart", 300, 400);
        public static readonly Picture WallWindow = new("Common/wall-window", 440, 380);
        public static readonly Picture WallClock = new("Common/wall-clock", 200, 200);
        public static readonly Picture WallDrawing = new("Common/wall-drawing", 240, 200);
        public static readonly Picture Plant = new("Common/plant", 240, 400);
        public static readonly Picture Thermometer = new("Common/thermometer", 234, 317);
        public static readonly Picture TrayThermometer = new("Common/tray-thermometer", 260, 260);
        public static readonly Picture ThermMachine = new("Common/therm-machine", 360, 260);
        public static readonly Picture Bp1 = new("Common/Bp/1", 556, 299);
        public static readonly Picture Bp2 = new("Common/Bp/2", 556, 299);
        public static readonly Picture TrayBp = new("Common/tray-bp", 270, 200);
        public static readonly Picture TrayCabinet = new("Common/tray-cabinet", 300, 880);
        public static readonly Picture Bp5 = new("Common/Bp/5", 320, 200);
        public static readonly Picture Bp6 = new("Common/Bp/6", 320, 200);
        public static readonly Picture Bp7 = new("Common/Bp/7", 320, 200);
        public static readonly Picture BpMachine = new("Common/Bp/machine", 420, 380);
        public static readonly Picture BpNeedle = new("Common/Bp/needle", 40, 170);
        public static readonly Picture Heartbeat1 = new("Common/Heartbeat/1", 260, 1006);
        public static readonly Picture TrayHeartbeat = new("Common/tray-heartbeat", 270, 260);
        public static readonly Picture Heartbeat5 = new("Common/Heartbeat/5", 320, 200);
        public static readonly Picture Heartbeat6 = new("Common/Heartbeat/6", 320, 200);
        public static readonly Picture Heartbeat7 = new("Common/Heartbeat/7", 320, 200);
        public static readonly Picture HeartbeatMonitor = new("Common/Heartbeat/monitor", 520, 360);
        public static readonly Picture HeartbeatTrace = new("Common/Heartbeat/trace", 512, 128);
    }

    /// <summary>Buttons, icons and cards every screen shares.</summary>
    public static class UI
    {
        public static readonly Picture Link = new("UI/link", 420, 150);
        public static readonly Picture Button = new("UI/button", 420, 150);
        public static readonly Picture ButtonRound = new("UI/button-round", 200, 200);
        public static readonly Picture Popup = new("UI/popup", 900, 620);
        public static readonly Picture Banner = new("UI/banner", 1100, 110);
        public static readonly Picture Close = new("UI/close", 120, 120);
        public static readonly Picture Tick = new("UI/tick", 120, 120);
        public static readonly Picture Play = new("UI/play", 200, 200);
        public static readonly Picture Home = new("UI/home", 140, 140);
        public static readonly Picture Door = new("UI/door", 140, 140);
        public static readonly Picture Leave = new("UI/leave", 300, 300);
        public static readonly Picture Pause = new("UI/pause", 140, 140);
        public static readonly Picture Settings = new("UI/settings", 140, 140);
        public static readonly Picture MusicOn = new("UI/music-on", 140, 140);
        public static readonly Picture MusicOff = new("UI/music-off", 140, 140);
        public static readonly Picture Next = new("UI/next", 120, 120);
        public static readonly Picture Prev = new("UI/prev", 120, 120);
        public static readonly Picture Video = new("UI/video", 96, 96);
        public static readonly Picture Lock = new("UI/lock", 200, 240);
        public static readonly Picture Star = new("UI/star", 120, 120);
        public static readonly Picture LoadingLens = new("UI/loading-lens", 400, 400);
        public static readonly Picture EyeBlur = new("UI/eye-blur", 420, 260);
        public static readonly Picture Glow = new("UI/glow", 200, 200);
        public static readonly Picture Confetti = new("UI/confetti", 44, 26);
        public static readonly Picture Pointer = new("UI/pointer", 128, 128);
        public static readonly Picture EffectsOn = new("UI/effects-on", 140, 140);
        public static readonly Picture EffectsOff = new("UI/effects-off", 140, 140);
        /// <summary>The volume button at level 1 (quiet) to 3 (loud).</summary>
        public static Picture Volume(int level) => new($"UI/volume-{level}", 140, 140);
        /// <summary>The volume button's levels.</summary>
        public static readonly int[] VolumeLevels = { 1, 2, 3 };
    }

    /// <summary>The main menu.</summary>
    public static class Menu
    {
        public static readonly Picture Machine = new("Menu/machine", 700, 620);
        public static readonly Picture PortraitFrame = new("Menu/portrait-frame", 260, 300);
        public static readonly Picture CloudSeat = new("Menu/cloud-seat", 520, 320);
    }

    /// <summary>The direction test (folder "Gameplay-1").</summary>
    public static class Direction
    {
        public static readonly Picture Arrow = new("Gameplay-1/arrow", 96, 96);
        /// <summary>The two pads' colours.</summary>
        public static readonly string[] Tones = { "blue", "orange" };
        /// <summary>The plus that a pad moves.</summary>
        public static Picture Plus(string tone) => new($"Gameplay-1/plus-{tone}", 110, 110);
        /// <summary>The spot the plus must reach.</summary>
        public static Picture Spot(string tone) => new($"Gameplay-1/spot-{tone}", 150, 150);
        /// <summary>The direction pad.</summary>
        public static Picture Pad(string tone) => new($"Gameplay-1/pad-{tone}", 440, 440);
        /// <summary>One arrow key of the pad.</summary>
        public static Picture Key(string tone) => new($"Gameplay-1/key-{tone}", 150, 150);
    }

    /// <summary>The eye cleaning (folder "Gameplay-2").</summary>
    public static class Cleaning
    {
        public static readonly Picture Catcher = new("Gameplay-2/catcher", 265, 594);
        public static readonly Picture TrayCatcher = new("Gameplay-2/tray-catcher", 260, 390);
        public static readonly Picture CatcherUp = new("Gameplay-2/catcher-up", 620, 140);
        public static readonly Picture CatcherDown = new("Gameplay-2/catcher-down", 620, 140);
        public static readonly Picture Tweezer = new("Gameplay-2/tweezer", 165, 274);
        public static readonly Picture Tweezer1 = new("Gameplay-2/tweezer-1", 165, 274);
        public static readonly Picture Tweezer2 = new("Gameplay-2/tweezer-2", 165, 274);
        public static readonly Picture TrayTweezer = new("Gameplay-2/tray-tweezer", 270, 240);
        public static readonly Picture Bug1 = new("Gameplay-2/bug-1", 120, 100);
        public static readonly Picture Bug2 = new("Gameplay-2/bug-2", 120, 100);
        public static readonly Picture Laser = new("Gameplay-2/laser", 574, 2707);
        public static readonly Picture Laser1 = new("Gameplay-2/laser-1", 574, 2707);
        public static readonly Picture TrayLaser = new("Gameplay-2/tray-laser", 270, 200);
        public static readonly Picture Dirt = new("Gameplay-2/dirt", 90, 90);
        public static readonly Picture Shower = new("Gameplay-2/shower", 149, 3005);
        public static readonly Picture TrayShower = new("Gameplay-2/tray-shower", 250, 230);
        public static readonly Picture ShowerDirt = new("Gameplay-2/shower-dirt", 520, 260);
        public static readonly Picture Tissue = new("Gameplay-2/tissue", 280, 285);
        public static readonly Picture TrayTissue = new("Gameplay-2/tray-tissue", 240, 170);
        public static readonly Picture EyeWater = new("Gameplay-2/eye-water", 900, 420);
        public static readonly Picture Sparkle = new("Gameplay-2/sparkle", 160, 160);
        public static readonly Picture Drop = new("Gameplay-2/drop", 48, 64);
        public static readonly Picture Tray = new("Gameplay-2/tray", 280, 690);
        /// <summary>Patient n's eyelids, held open, over the whole screen.</summary>
        public static Picture Character(int n) => new($"Gameplay-2/Character/{n}", EyeCloseUpWidth, EyeCloseUpHeight);
        /// <summary>Patient n's eyeball under the lids.</summary>
        public static Picture Eyeball(int n) => new($"Gameplay-2/Eyeball/{n}", 1300, 860);
        /// <summary>Patient n's eyeball healed, faded in over the sore one as the jobs are done.</summary>
        public static Picture EyeballHealed(int n) => new($"Gameplay-2/Eyeball/{n}-healed", 1300, 860);
        /// <summary>Patient n's face around the eye.</summary>
        public static Picture Face(int n) => new($"Gameplay-2/Face/{n}", EyeCloseUpWidth, EyeCloseUpHeight);
        /// <summary>The size of the eye close-up's full-screen layers.</summary>
        public const int EyeCloseUpWidth = 2560, EyeCloseUpHeight = 1440;
    }

    /// <summary>The eye chart and its wire puzzle (folder "Gameplay-3").</summary>
    public static class Chart
    {
        public static readonly Picture Stick = new("Gameplay-3/stick", 90, 420);
        public static readonly Picture WireBoard = new("Gameplay-3/Wire/board", 1400, 840);
        public static readonly Picture WireButton = new("Gameplay-3/Wire/button", 200, 200);
        /// <summary>The size of a number or letter button.</summary>
        public const int ButtonSize = 220;
        /// <summary>The numbers on the buttons and boards.</summary>
        public static readonly int[] Numbers = { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 };
        /// <summary>The button of number n.</summary>
        public static Picture NumberButton(int n) => new($"Gameplay-3/123/{n}", ButtonSize, ButtonSize);
        /// <summary>The board that shows number n.</summary>
        public static Picture NumberBoard(int n) => new($"Gameplay-3/123/Board-{n}", 520, 400);
        /// <summary>The button of letter ch (A to Z).</summary>
        public static Picture LetterButton(char ch) => new($"Gameplay-3/ABC/{ch}", ButtonSize, ButtonSize);
        /// <summary>Printed chart k (1 to 3), laid out by <see cref="ChartLayout"/>.</summary>
        public static Picture Card(int k) => new($"Gameplay-3/ABC/{k}", (int)ChartLayout.Width, (int)ChartLayout.Height);
        /// <summary>The printed charts' numbers.</summary>
        public static readonly int[] Cards = { 1, 2, 3 };
        /// <summary>The wires of the puzzle, 1 to 6.</summary>
        public static readonly int[] Wires = { 1, 2, 3, 4, 5, 6 };
        /// <summary>Whole wire k, plugged in at both ends: from plug to plug, as tall as its drop (<see cref="WireLayout"/>).</summary>
        public static Picture Wire(int k) => new($"Gameplay-3/Wire/wire-{k}",
            (int)(2 * WireLayout.SocketX + 2 * WireLayout.WirePad),
            (int)(MathF.Abs(WireLayout.RowY(k - 1) - WireLayout.RowY(WireLayout.RightRow[k - 1])) + 2 * WireLayout.WirePad));
        /// <summary>Wire k's loose end on the left.</summary>
        public static Picture WireEnd(int k) => new($"Gameplay-3/Wire/end-{k}", 250, 110);
        /// <summary>Wire k's loose end on the right.</summary>
        public static Picture WireEndRight(int k) => new($"Gameplay-3/Wire/end-{k}-1", 250, 110);
    }

    /// <summary>The lens and glasses stage (folder "Gameplay-4").</summary>
    public static class Lenses
    {
        public static readonly Picture Board = new("Gameplay-4/LensesGame/board", 300, 300);
        public static readonly Picture BoardBlur = new("Gameplay-4/LensesGame/board-blur", 300, 300);
        public static readonly Picture Right = new("Gameplay-4/LensesGame/right", 120, 120);
        public static readonly Picture Question = new("Gameplay-4/LensesGame/question", 120, 120);
        public static readonly Picture Frame = new("Gameplay-4/LensesGame/frame", 260, 260);
        public static readonly Picture Ring = new("Gameplay-4/LensesGame/ring", 220, 220);
        public static readonly Picture Glass = new("Gameplay-4/LensesGame/glass", 140, 140);
        public static readonly Picture Tray = new("Gameplay-4/LensesGame/tray", 1008, 220);
        public static readonly Picture GlassesTray = new("Gameplay-4/Glasses/tray", 520, 820);
        /// <summary>The lenses, 1 to 8.</summary>
        public static readonly int[] LensNumbers = { 1, 2, 3, 4, 5, 6, 7, 8 };
        /// <summary>Lens k, held or in a frame.</summary>
        public static Picture Lens(int k) => new($"Gameplay-4/LensesGame/Lenses/lense-{k}", 240, 240);
        /// <summary>Lens k in the tray.</summary>
        public static Picture TrayLens(int k) => new($"Gameplay-4/LensesGame/Lenses/tray-lense-{k}", 230, 200);
        /// <summary>The pairs of glasses, 1 to 10.</summary>
        public static readonly int[] GlassesNumbers = { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 };
        /// <summary>Pair k on the patient.</summary>
        public static Picture Glasses(int k) => new($"Gameplay-4/Glasses/glasses-{k}", 420, 170);
        /// <summary>Pair k in the tray.</summary>
        public static Picture TrayGlasses(int k) => new($"Gameplay-4/Glasses/tray-glasses-{k}", 200, 120);
        /// <summary>The robot's moods.</summary>
        public static readonly string[] StandMoods = { "normal", "happy", "pain" };
        /// <summary>The robot on its stand in mood.</summary>
        public static Picture Stand(string mood) => new($"Gameplay-4/Stand/{mood}", 600, 700);
        /// <summary>The robot's pedestal: a cup its body sits in and a pole that runs on below any window's bottom.</summary>
        public static readonly Picture StandBase = new("Gameplay-4/Stand/base", 440, 900);
    }

    /// <summary>The tip cards of the eye exercise.</summary>
    public static class Ads
    {
        public static readonly Picture WatchEyes = new("Ads/watch-eyes", 440, 190);
        public static readonly Picture WatchPupil = new("Ads/watch-pupil", 84, 84);
        public static readonly Picture TipBlink = new("Ads/tip-blink", 440, 440);
        public static readonly Picture TipFar = new("Ads/tip-far", 440, 440);
        public static readonly Picture TipRub = new("Ads/tip-rub", 440, 440);
        public static readonly Picture TipOutside = new("Ads/tip-outside", 440, 440);
        public static readonly Picture TipSun = new("Ads/tip-sun", 440, 440);
        public static readonly Picture TipDistance = new("Ads/tip-distance", 440, 440);
        public static readonly Picture TipHands = new("Ads/tip-hands", 440, 440);
        public static readonly Picture TipSleep = new("Ads/tip-sleep", 440, 440);
    }

    /// <summary>The program's own icon.</summary>
    public static class App
    {
        public static readonly Picture Icon = new("App/icon", 512, 512);
    }

    /// <summary>The eye transplant.</summary>
    public static class Transplant
    {
        public static readonly Picture OxygenMask = new("Transplant/oxygen-mask", 220, 190);
        public static readonly Picture OxygenSmoke = new("Transplant/oxygen-smoke", 200, 150);
        public static readonly Picture Thermometer = new("Transplant/thermometer", 240, 240);
        public static readonly Picture ThermMachine = new("Transplant/therm-machine", 280, 180);
        public static readonly Picture Cuff = new("Transplant/cuff", 300, 150);
        public static readonly Picture BpMachine = new("Transplant/bp-machine", 260, 280);
        public static readonly Picture BpNeedle = new("Transplant/bp-needle", 30, 110);
        public static readonly Picture Bulb1 = new("Transplant/bulb-1", 120, 170);
        public static readonly Picture Bulb2 = new("Transplant/bulb-2", 120, 170);
        public static readonly Picture Camera = new("Transplant/camera", 220, 170);
        public static readonly Picture Scissors = new("Transplant/scissors", 240, 130);
        public static readonly Picture ScissorBladeTop = new("Transplant/scissor-blade-top", 240, 130);
        public static readonly Picture ScissorBladeBottom = new("Transplant/scissor-blade-bottom", 240, 130);
        public static readonly Picture Snip = new("Transplant/snip", 90, 90);
        public static readonly Picture Knife = new("Transplant/knife", 250, 60);
        public static readonly Picture Dropper = new("Transplant/dropper", 80, 250);
        public static readonly Picture Drop = new("Transplant/drop", 40, 56);
        public static readonly Picture Sucker = new("Transplant/sucker", 100, 270);
        public static readonly Picture Cotton = new("Transplant/cotton", 220, 205);
        public static readonly Picture Dryer = new("Transplant/dryer", 230, 190);
        public static readonly Picture Forceps = new("Transplant/forceps", 230, 110);
        public static readonly Picture ForcepsTop = new("Transplant/forceps-top", 260, 70);
        public static readonly Picture ForcepsBottom = new("Transplant/forceps-bottom", 260, 70);
        public static readonly Picture Gel = new("Transplant/gel", 230, 80);
        public static readonly Picture GelStrip = new("Transplant/gel-strip", 180, 44);
        public static readonly Picture Spray = new("Transplant/spray", 120, 250);
        public static readonly Picture SprayCap = new("Transplant/spray-cap", 90, 50);
        public static readonly Picture Puff = new("Transplant/puff", 64, 64);
        public static readonly Picture TubeStand = new("Transplant/tube-stand", 220, 200);
        public static readonly Picture Slot = new("Transplant/slot", 250, 250);
        public static readonly Picture Room = new("Transplant/room", 2560, 1440);
        public static readonly Picture Lab = new("Transplant/lab", 2560, 1440);
        public static readonly Picture Cloth = new("Transplant/cloth", 2560, 1440);
        public static readonly Picture TrayPurple = new("Transplant/tray-purple", 264, 400);
        public static readonly Picture TrayYellow = new("Transplant/tray-yellow", 264, 400);
        public static readonly Picture TrayPurpleTall = new("Transplant/tray-purple-tall", 280, 820);
        public static readonly Picture TrayYellowTall = new("Transplant/tray-yellow-tall", 280, 820);
        public static readonly Picture Marker = new("Transplant/marker", 220, 220);
        public static readonly Picture Arrow = new("Transplant/arrow", 130, 170);
        public static readonly Picture Tap = new("Transplant/tap", 150, 170);
        public static readonly Picture Rub = new("Transplant/rub", 220, 220);
        public static readonly Picture HandTray = new("Transplant/hand-tray", 420, 230);
        public static readonly Picture Dish = new("Transplant/dish", 380, 130);
        public static readonly Picture GoodJob = new("Transplant/good-job", 520, 240);
        public static readonly Picture Eyeball = new("Transplant/eyeball", 270, 270);
        public static readonly Picture SmallEyeball = new("Transplant/small-eyeball", 130, 130);
        public static readonly Picture EyeShadow = new("Transplant/eye-shadow", 270, 80);
        public static readonly Picture SmallShadow = new("Transplant/small-shadow", 150, 50);
        public static readonly Picture EyeWrap = new("Transplant/eye-wrap", 300, 120);
        public static readonly Picture DryShine = new("Transplant/dry-shine", 300, 300);
        public static readonly Picture EyeCrack = new("Transplant/eye-crack", 180, 180);
        public static readonly Picture JarCap = new("Transplant/jar-cap", 290, 80);
        public static readonly Picture Vein = new("Transplant/vein", 320, 70);
        public static readonly Picture Plaque = new("Transplant/plaque", 150, 120);
        public static readonly Picture Pool = new("Transplant/pool", 420, 300);
        public static readonly Picture Spot = new("Transplant/spot", 110, 90);
        /// <summary>The patients of the transplant, 1 and 2.</summary>
        public static readonly int[] Patients = { 1, 2 };
        /// <summary>Patient n's eyes, sick.</summary>
        public static Picture EyesBad(int n) => new($"Transplant/{n}/eyes-bad", PatientGeometry.FrameWidth, PatientGeometry.FrameHeight);
        /// <summary>Patient n's eyes, healed.</summary>
        public static Picture EyesGood(int n) => new($"Transplant/{n}/eyes-good", PatientGeometry.FrameWidth, PatientGeometry.FrameHeight);
        /// <summary>Patient n's eyes, sick or healed, turned the k-th of the nine ways of <see cref="Patients.Look"/>.</summary>
        public static Picture EyesLook(int n, bool sick, int k) => new($"Transplant/{n}/eyes-{(sick ? "bad" : "good")}/{k}", PatientGeometry.FrameWidth, PatientGeometry.FrameHeight);
        /// <summary>Patient n's eye held open.</summary>
        public static Picture EyeOpen(int n) => new($"Transplant/{n}/eye-open", 180, 180);
        /// <summary>Patient n's empty socket, over the whole screen.</summary>
        public static Picture Socket(int n) => new($"Transplant/{n}/socket", 1920, 1080);
        /// <summary>Patient n's old eye, close up.</summary>
        public static Picture OldEye(int n) => new($"Transplant/{n}/old-eye", 560, 560);
        /// <summary>Patient n's old eye, cut loose.</summary>
        public static Picture OldEyeLoose(int n) => new($"Transplant/{n}/old-eye-loose", 560, 560);
        /// <summary>The new eyes' colours, 0 to 3.</summary>
        public static readonly int[] Colours = { 0, 1, 2, 3 };
        /// <summary>Patient n's new eye in the face: their own eye, with a soft lens of colour c on it.</summary>
        public static Picture NewEye(int n, int c) => new($"Transplant/{n}/new-eye-{c}", 120, 140);
        /// <summary>Patient n's new eyeball set in the face, matching the other eye, with a soft lens of colour c.</summary>
        public static Picture CharEyeball(int n, int c) => new($"Transplant/{n}/char-eyeball-{c}", 120, 140);
        /// <summary>The jar of colour c.</summary>
        public static Picture Jar(int c) => new($"Transplant/jar-{c}", 280, 320);
        /// <summary>The water in the jar of colour c.</summary>
        public static Picture JarWater(int c) => new($"Transplant/jar-water-{c}", 240, 220);
        /// <summary>The eye in the jar of colour c.</summary>
        public static Picture JarEye(int c) => new($"Transplant/jar-eye-{c}", 170, 170);
        /// <summary>The iris of colour c.</summary>
        public static Picture Iris(int c) => new($"Transplant/iris-{c}", 130, 130);
        /// <summary>The small iris of colour c.</summary>
        public static Picture SmallIris(int c) => new($"Transplant/small-iris-{c}", 64, 64);
        /// <summary>The vein join with k of its veins joined, 0 to 4.</summary>
        public static Picture VeinJoin(int k) => new($"Transplant/vein-join-{k}", 720, 720);
        /// <summary>The vein joins, 0 to 4.</summary>
        public static readonly int[] VeinJoins = { 0, 1, 2, 3, 4 };
        /// <summary>The lenses, 0 to 2.</summary>
        public static readonly int[] Lenses = { 0, 1, 2 };
        /// <summary>Lens l on the eye.</summary>
        public static Picture Lens(int l) => new($"Transplant/lens-{l}", 120, 140);
        /// <summary>Lens l's icon in the tray.</summary>
        public static Picture LensIcon(int l) => new($"Transplant/lens-icon-{l}", 180, 180);
        /// <summary>The syringe's stages, 1 to 3.</summary>
        public static readonly int[] SyringeStages = { 1, 2, 3 };
        /// <summary>The syringe at stage k.</summary>
        public static Picture Syringe(int k) => new($"Transplant/syringe-{k}", 260, 80);
        /// <summary>The tube of colour c.</summary>
        public static Picture Tube(int c) => new($"Transplant/tube-{c}", 100, 210);
    }

    /// <summary>The patients' eyes as the lens stage shows them.</summary>
    public static class Eyes
    {
        /// <summary>Patient n's eyes.</summary>
        public static Picture PatientEye(int n) => new($"Eyes/ch-eye-{n}", 420, 260);
    }

    /// <summary>The patients' portraits in every mood, and their bodies.</summary>
    public static class Patients
    {
        /// <summary>The patients, 1 to 4.</summary>
        public static readonly int[] Numbers = { 1, 2, 3, 4 };
        /// <summary>The moods and their frames: happy and sad loop 2 to 6, normal 1 to 3; blink is the lids alone, 1 to 3.</summary>
        public static readonly (string Mood, int First, int Last)[] Moods = { ("Happy", 2, 6), ("Sad", 2, 6), ("Normal", 1, 3), ("Blink", 1, 3) };
        /// <summary>Where patient n's frames of mood begin: add the frame number.</summary>
        public static string Prefix(int n, string mood) => $"Patients/{n}/{mood}/";
        /// <summary>Frame f of patient n's mood.</summary>
        public static Picture Frame(int n, string mood, int f) => new(Prefix(n, mood) + f, PatientGeometry.FrameWidth, PatientGeometry.FrameHeight);
        /// <summary>Patient n's arm on side -1 (left) or 1 (right), a picture of its own so it can wave.</summary>
        public static Picture Arm(int n, int side) => new($"Patients/{n}/{(side < 0 ? "ArmLeft" : "ArmRight")}", PatientGeometry.ArmWidth, PatientGeometry.ArmHeight);
        /// <summary>The eyes' gazes, 0 to 8, row by row from top left.</summary>
        public const int Looks = 9;
        /// <summary>Patient n's open eyes looking the k-th way, laid over a portrait's eyes.</summary>
        public static Picture Look(int n, int k) => new($"Patients/{n}/Look/{k}", PatientGeometry.EyesWidth, PatientGeometry.EyesHeight);
        /// <summary>The faces a patient reacts with.</summary>
        public static readonly string[] Reactions = { "giggle", "squeeze", "relieved" };
        /// <summary>Patient n's whole portrait reacting with name.</summary>
        public static Picture React(int n, string name) => new($"Patients/{n}/React/{name}", PatientGeometry.FrameWidth, PatientGeometry.FrameHeight);
        /// <summary>Patient n's body, laid under the portrait (<see cref="PatientGeometry"/>).</summary>
        public static Picture Torso(int n) => new($"Patients/{n}/Torso", PatientGeometry.TorsoWidth, PatientGeometry.TorsoHeight);
    }

    /// <summary>The rewards: a sticker per stage, the medal for both routes, an empty place, the sticker book.</summary>
    public static class Stickers
    {
        /// <summary>The stickers there are: one per stage in route order, then the medal.</summary>
        public static readonly string[] Names = { "vitals", "direction", "cleaning", "chart", "glasses", "transplant", "finale" };
        /// <summary>The sticker of a stage (or the medal, "finale").</summary>
        public static Picture Sticker(string name) => new($"Stickers/{name}", 240, 240);
        /// <summary>The place of a sticker not won yet.</summary>
        public static readonly Picture Empty = new("Stickers/empty", 240, 240);
        /// <summary>The sticker book.</summary>
        public static readonly Picture Book = new("Stickers/book", 240, 240);
    }

    /// <summary>Every picture of the catalogue, in a stable order.</summary>
    public static IEnumerable<Picture> All()
    {
        foreach (var p in new[] { Splash.Logo }) yield return p;
        foreach (var p in new[] { Backgrounds.Main, Backgrounds.Room, Backgrounds.Splash, Backgrounds.Selection }) yield return p;
        foreach (var p in new[] { Common.WallChart, Common.WallWindow, Common.WallClock, Common.WallDrawing, Common.Plant, Common.Thermometer, Common.TrayThermometer, Common.ThermMachine, Common.Bp1, Common.Bp2, Common.TrayBp, Common.TrayCabinet, Common.Bp5, Common.Bp6, Common.Bp7, Common.BpMachine, Common.BpNeedle, Common.Heartbeat1, Common.TrayHeartbeat, Common.Heartbeat5, Common.Heartbeat6, Common.Heartbeat7, Common.HeartbeatMonitor, Common.HeartbeatTrace }) yield return p;
        foreach (var p in new[] { UI.Link, UI.Button, UI.ButtonRound, UI.Popup, UI.Banner, UI.Close, UI.Tick, UI.Play, UI.Home, UI.Door, UI.Leave, UI.Pause, UI.Settings, UI.MusicOn, UI.MusicOff, UI.Next, UI.Prev, UI.Video, UI.Lock, UI.Star, UI.LoadingLens, UI.EyeBlur, UI.Glow, UI.Confetti, UI.Pointer, UI.EffectsOn, UI.EffectsOff }) yield return p;
        foreach (var l in UI.VolumeLevels) yield return UI.Volume(l);
        foreach (var p in new[] { Menu.Machine, Menu.PortraitFrame, Menu.CloudSeat }) yield return p;
        foreach (var p in new[] { Direction.Arrow }) yield return p;
        foreach (var t in Direction.Tones) { yield return Direction.Plus(t); yield return Direction.Spot(t); yield return Direction.Pad(t); yield return Direction.Key(t); }
        foreach (var p in new[] { Cleaning.Catcher, Cleaning.TrayCatcher, Cleaning.CatcherUp, Cleaning.CatcherDown, Cleaning.Tweezer, Cleaning.Tweezer1, Cleaning.Tweezer2, Cleaning.TrayTweezer, Cleaning.Bug1, Cleaning.Bug2, Cleaning.Laser, Cleaning.Laser1, Cleaning.TrayLaser, Cleaning.Dirt, Cleaning.Shower, Cleaning.TrayShower, Cleaning.ShowerDirt, Cleaning.Tissue, Cleaning.TrayTissue, Cleaning.EyeWater, Cleaning.Sparkle, Cleaning.Drop, Cleaning.Tray }) yield return p;
        foreach (var n in Patients.Numbers) { yield return Cleaning.Character(n); yield return Cleaning.Eyeball(n); yield return Cleaning.EyeballHealed(n); yield return Cleaning.Face(n); }
        foreach (var p in new[] { Chart.Stick, Chart.WireBoard, Chart.WireButton }) yield return p;
        foreach (var n in Chart.Numbers) { yield return Chart.NumberButton(n); yield return Chart.NumberBoard(n); }
        for (char ch = 'A'; ch <= 'Z'; ch++) yield return Chart.LetterButton(ch);
        foreach (var k in Chart.Cards) yield return Chart.Card(k);
        foreach (var k in Chart.Wires) { yield return Chart.Wire(k); yield return Chart.WireEnd(k); yield return Chart.WireEndRight(k); }
        foreach (var p in new[] { Lenses.Board, Lenses.BoardBlur, Lenses.Right, Lenses.Question, Lenses.Frame, Lenses.Ring, Lenses.Glass, Lenses.Tray, Lenses.GlassesTray }) yield return p;
        foreach (var k in Lenses.LensNumbers) { yield return Lenses.Lens(k); yield return Lenses.TrayLens(k); }
        foreach (var k in Lenses.GlassesNumbers) { yield return Lenses.Glasses(k); yield return Lenses.TrayGlasses(k); }
        foreach (var m in Lenses.StandMoods) yield return Lenses.Stand(m);
        yield return Lenses.StandBase;
        foreach (var p in new[] { Ads.TipBlink, Ads.TipFar, Ads.TipRub, Ads.TipOutside, Ads.TipSun, Ads.TipDistance, Ads.TipHands, Ads.TipSleep, Ads.WatchEyes, Ads.WatchPupil }) yield return p;
        foreach (var p in new[] { App.Icon }) yield return p;
        foreach (var p in new[] { Transplant.OxygenMask, Transplant.OxygenSmoke, Transplant.Thermometer, Transplant.ThermMachine, Transplant.Cuff, Transplant.BpMachine, Transplant.BpNeedle, Transplant.Bulb1, Transplant.Bulb2, Transplant.Camera, Transplant.Scissors, Transplant.ScissorBladeTop, Transplant.ScissorBladeBottom, Transplant.Snip, Transplant.Knife, Transplant.Dropper, Transplant.Drop, Transplant.Sucker, Transplant.Cotton, Transplant.Dryer, Transplant.Forceps, Transplant.ForcepsTop, Transplant.ForcepsBottom, Transplant.Gel, Transplant.GelStrip, Transplant.Spray, Transplant.SprayCap, Transplant.Puff, Transplant.TubeStand, Transplant.Slot, Transplant.Room, Transplant.Lab, Transplant.Cloth, Transplant.TrayPurple, Transplant.TrayYellow, Transplant.TrayPurpleTall, Transplant.TrayYellowTall, Transplant.Marker, Transplant.Arrow, Transplant.Tap, Transplant.Rub, Transplant.HandTray, Transplant.Dish, Transplant.GoodJob, Transplant.Eyeball, Transplant.SmallEyeball, Transplant.EyeShadow, Transplant.SmallShadow, Transplant.EyeWrap, Transplant.DryShine, Transplant.EyeCrack, Transplant.JarCap, Transplant.Vein, Transplant.Plaque, Transplant.Pool, Transplant.Spot }) yield return p;
        foreach (var n in Transplant.Patients)
        {
            yield return Transplant.EyesBad(n); yield return Transplant.EyesGood(n); yield return Transplant.EyeOpen(n);
            for (int k = 0; k < Patients.Looks; k++) { yield return Transplant.EyesLook(n, true, k); yield return Transplant.EyesLook(n, false, k); }
            yield return Transplant.Socket(n); yield return Transplant.OldEye(n); yield return Transplant.OldEyeLoose(n);
            foreach (var c in Transplant.Colours) { yield return Transplant.NewEye(n, c); yield return Transplant.CharEyeball(n, c); }
        }
        foreach (var c in Transplant.Colours)
        {
            yield return Transplant.Jar(c); yield return Transplant.JarWater(c);
            yield return Transplant.JarEye(c); yield return Transplant.Iris(c); yield return Transplant.SmallIris(c); yield return Transplant.Tube(c);
        }
        foreach (var k in Transplant.VeinJoins) yield return Transplant.VeinJoin(k);
        foreach (var l in Transplant.Lenses) { yield return Transplant.Lens(l); yield return Transplant.LensIcon(l); }
        foreach (var k in Transplant.SyringeStages) yield return Transplant.Syringe(k);
        foreach (var n in Patients.Numbers) yield return Eyes.PatientEye(n);
        foreach (var n in Patients.Numbers)
        {
            foreach (var (mood, first, last) in Patients.Moods)
                for (int f = first; f <= last; f++) yield return Patients.Frame(n, mood, f);
            yield return Patients.Torso(n);
            yield return Patients.Arm(n, -1);
            yield return Patients.Arm(n, 1);
            for (int k = 0; k < Patients.Looks; k++) yield return Patients.Look(n, k);
            foreach (var name in Patients.Reactions) yield return Patients.React(n, name);
        }
        foreach (var name in Stickers.Names) yield return Stickers.Sticker(name);
        yield return Stickers.Empty;
        yield return Stickers.Book;
    }
}
