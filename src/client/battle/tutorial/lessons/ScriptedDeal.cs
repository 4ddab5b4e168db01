/*
 * Feeds a battle from a script through one queue of colours. SetUp fills it with the board and
 * attaches this object before the game generates its tokens; each BeginNextStep then replaces it
 * with that step's refills.
 */
using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Hands the rules a script's tokens in place of random ones, step by step.</summary>
sealed class ScriptedDeal(TutorialScript script) : TutorialControllerAbstract
{
    const int BaseHP = 30;
    const int CoachUnitHP = 5;
    const int FirstTurnNumber = 2;

    Queue<char> colors = [];

    /// <summary>How many steps have begun.</summary>
    public int StepNumber { get; private set; }

    /// <summary>
    /// Needs a first BeginNextStep, since StepNumber counts from 1.
    /// </summary>
    public TutorialStep Step => script.Steps[StepNumber - 1];
    public int UnusedColors => colors.Count;

    /// <summary>Takes a battle over and sets it up. The two sides keep only their names and avatars.</summary>
    public void SetUp(Gameplay game, PlayerConfig player, PlayerConfig coach, int seed = 0)
    {
        var rowsFromBottom = script.Board.Split(' ').Reverse().ToList();
        // Column by column, each from the bottom up: the Units board starts B, Y, Y, B, the first
        // letters of its last four rows.
        colors = new(Enumerable.Range(0, GameConfig.Columns).SelectMany(x => rowsFromBottom.Select(row => row[x])));
        game.Tutorial = this;
        game.SetPlayerConf(Equip(player, script.RedPower), Equip(coach, redPower: 1));
        game.Init();
        game.GenerateBoard(seed);
        game.turnNumber = FirstTurnNumber;
        // The token must exist first, so this follows GenerateBoard. "09" is column 0, row 9.
        game.SetTokenAsTank(game[TutorialStep.Cell(script.CoachUnit)], CoachUnitHP);
    }

    public void BeginNextStep()
    {
        StepNumber++;
        // Colours left over from the step before are dropped.
        colors = new(Step.Refills);
    }

    public override int NextInitialColor() => NextGeneratedColor();

    /// <summary>
    /// R, G, B and Y give 0 to 3. An empty queue throws, so refills must cover every request.
    /// </summary>
    public override int NextGeneratedColor() => "RGBY".IndexOf(colors.Dequeue());

    public override Point GetSpecialPos() => Step.Special is { } cell ? TutorialStep.Cell(cell) : NoSpecial;

    static PlayerConfig Equip(PlayerConfig side, int redPower) =>
        new()
        {
            DisplayName = side.DisplayName,
            AvatarId = side.AvatarId,
            BaseHP = BaseHP,
            heroMultipliers = [redPower, 1, 1, 1],
            abilities =
            [
                AbilitiesEnum.AbilityReinforcement,
                AbilitiesEnum.AbilityHeal,
                AbilitiesEnum.AbilityShield,
                AbilitiesEnum.AbilityShot,
            ],
        };
}
