/*
 * Two fixed lists that the text output can walk: the key names and the language codes. There is no
 * logic here; both are built once and exposed through a read-only interface, so callers only
 * enumerate or index them.
 */
namespace AssetGen.Output;

/// <summary>Every key of the interface texts, in the order the game's record declares them.</summary>
public static class TextKeys
{
    /// <summary>
    /// Position matters as well as spelling: a new key belongs at the place the record gives it,
    /// not at the end or in alphabetical order.
    /// </summary>
    public static readonly IReadOnlyList<string> All =
    [
        "Settings", "Player", "SelectBand", "PushFirstPlay", "PushRevealFirstPlay", "PushChallengeFirstPlay",
        "ChooseAvatar", "PlayWithFriend", "PlayAlone", "PlayWithBot", "ChooseBotDifficult", "Normal", "Hard",
        "VeryHard", "ChooseGameFiledSize", "Small", "Medium", "Big", "PushSecondPlay", "YourTurn", "Success",
        "Unsuccess", "Winner", "YouDoNotLoseTurn", "LostYourTurn", "AiTurn", "AiLose", "YourTurnAgain",
        "PlayAgain", "Info", "FinishTutorial", "FinishGameAndStartTutorial", "RepeatTutorialGame",
        "FinishTutorialGame", "FinishGame", "Yes", "No", "Step", "Best", "Again", "Next", "Menu", "Loading",
        "ContactUs", "WellDone", "Cool", "NotMatch", "OpsNoGuess", "Super", "Repeat", "Exit", "RateUsIfYouLike",
        "Close", "ThankYou", "Push", "DefaultModeDesc0", "DefaultModeDesc1", "ChallengeModeDesc0",
        "RevealModeDesc0", "RevealModeDesc1", "OnlyOnePlayerText", "RevealNotificationAboutTimer0",
        "RevealCollectAsMuchAsYouCan", "OnePointForSuccess", "PointIncreasedIfSuccess", "LostPoint",
        "HintsAvailable", "NiceTryRealGame", "FinishChallengeTutorial", "Result", "NewRecord", "Game", "Of",
    ];

    /// <summary>
    /// Capitalised codes, unlike the lower-case ones in the lang_ sprite names, so an ordinal
    /// comparison between the two finds no match.
    /// </summary>
    public static readonly IReadOnlyList<string> Languages = ["En", "De", "Ru", "Es"];
}
