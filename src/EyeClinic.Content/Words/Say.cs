namespace EyeClinic.Content.Words;

/// <summary>
/// Every word the game shows a player or a grown-up, by what it says; each language's table gives all of them.
/// Texts with {0} take a number.
/// </summary>
public enum Say
{
    // the program's name, kind and a line about it, for the system's menus and software centres
    GameName,
    GameGenericName,
    GameComment,
    GameSummary,

    // main menu
    MoreGames,
    Rate,
    Privacy,

    // selection screen
    Checkup,
    EyeSurgery,
    PlayBothToUnlock,

    // stage overlays
    LeaveTheGame,
    Paused,
    Loading,

    // the advertising stand-ins
    WatchAnEyeExercise,
    FollowTheStar,
    WithYourEyesOnly,
    BlinkOften,
    BlinkOftenLine,
    LookFarAway,
    LookFarAwayLine,
    DoNotRub,
    DoNotRubLine,
    PlayOutside,
    PlayOutsideLine,
    NeverLookAtTheSun,
    NeverLookAtTheSunLine,
    NotTooClose,
    NotTooCloseLine,
    WashYourHands,
    WashYourHandsLine,
    SleepWell,
    SleepWellLine,

    // the grown-ups' gate
    ForGrownUps,
    TypeThisNumber,
    WrongOneTryLeft,
    WrongTriesLeft,
    TooManyTries,
    Digit0,
    Digit1,
    Digit2,
    Digit3,
    Digit4,
    Digit5,
    Digit6,
    Digit7,
    Digit8,
    Digit9,

    // the grown-ups' corner and its page notice
    CornerMusic,
    CornerEffects,
    CornerVolume,
    CornerScreen,
    CornerTipCards,
    CornerCalmMode,
    CornerLanguage,
    CornerHowToLeave,
    CornerLeave,
    StartAgainQuestion,
    StartAgainLocked,
    StartAgainCleared,
    PageCouldNot,
    PageBeOpened,
    PageWhy,
    SwitchOn,
    SwitchOff,
    ScreenFull,
    ScreenWindow,
    StartAgain,
    StartedAgain,
    CornerScanning,
    PointerBig,
    PointerSmall,
    PointerNone,
    ScanSeconds,

    // words painted into pictures: the logo's two lines, the machines' labels, the transplant's badge
    LogoTop,
    LogoBottom,
    MachineTemperature,
    MachinePulse,
    MachineBloodPressure,
    WellDone,
}
