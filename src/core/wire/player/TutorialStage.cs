namespace Velmora;

/// <summary>How far the server knows the player to be in the tutorial.</summary>
public enum TutorialStage
{
    None = 0,
    Created = 1,
    StepPassed1 = 11,
    StepPassed2 = 12,
    StepPassed3 = 13,
    StepPassed4 = 14,
    StepPassed5 = 15,
    StepPassed6 = 16,
    StepPassed7 = 17,
    StepPassed8 = 18,
    TutorialCompleted = 100,
}
